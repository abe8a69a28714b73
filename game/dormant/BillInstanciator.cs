/*
 * Spawns a scrape from a template, keeps it as the current one, and passes stop requests and size
 * queries to its MeshGenerator. StopScrap and GetTriangles look the generator up afresh through
 * CurrentGenerator, so with no live scrape the first does nothing and the second returns its
 * fallback.
 */
using Orvane.Programming.Patterns;
using Stage;

namespace brightfen.VLX;

/// <summary>Starts and stops the scrape mesh at its own place, one at a time.</summary>
public class BillInstanciator : SingletonMonoBehaviour<BillInstanciator>
{
    public ObjectTemplate? m_SpiralGeneratorPrefab;
    public SceneObject? m_CurrentSpiralGenerator;

    /// <summary>
    /// StopScrap leaves the field set, so the liveness check is what turns a destroyed scrape into
    /// null here.
    /// </summary>
    public MeshGenerator? CurrentGenerator => m_CurrentSpiralGenerator.IsAlive() ? m_CurrentSpiralGenerator!.GetComponent<MeshGenerator>() : null;

    public void CreateScrap()
    {
        if (m_SpiralGeneratorPrefab is null)
        {
            Debug.LogError("[BillInstanciator] No scrape template is set", this);
            return;
        }
        var copy = m_SpiralGeneratorPrefab.Instantiate(Transform.Position, System.Numerics.Quaternion.Identity);
        var generator = copy.GetComponent<MeshGenerator>();
        if (generator is null)
        {
            Debug.LogError($"[BillInstanciator] The template {m_SpiralGeneratorPrefab.Name} carries no MeshGenerator", this);
            copy.Destroy();
            return;
        }
        // Builds the starting mesh and sets the scraping flag, without which StopScraping returns
        // at once.
        generator.Initialize();
        m_CurrentSpiralGenerator = copy;
        generator.m_Multiplicator = 1;
        copy.Transform.SetParent(Transform, true);
    }

    public void StopScrap() => CurrentGenerator?.StopScraping();

    /// <summary>The current scrape's index count, or −1 without one.</summary>
    public int GetTriangles() => CurrentGenerator?.m_Triangles ?? -1;
}
