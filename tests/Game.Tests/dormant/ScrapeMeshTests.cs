/*
 * Drives a mesh that gains a ring per positive step and loses one per negative step, and checks
 * when the scrape ends. BillInstanciator creates the scrape from a template and reports its
 * triangle figure, while the steps go straight to the generator. A step back too many turns
 * IsScraping off at once, but the object is checked as destroyed only after a frame.
 */
using Stage;

namespace brightfen.VLX.Tests.Dormant;

public sealed class ScrapeMeshTests
{
    private static ObjectTemplate ScrapeTemplate() => new("Scrape", () =>
    {
        var obj = new SceneObject("Scrape");
        obj.AddComponent<MeshRenderer>();
        var generator = obj.AddComponent<MeshGenerator>();
        generator.unitLength = 0.2f;
        generator.thickness = 0.02f;
        generator.rotationEulerAngles = new System.Numerics.Vector3(8f, 0f, 0f);
        return obj;
    });

    [Fact]
    public void Each_step_out_adds_a_ring_each_step_back_takes_one_off_and_a_step_back_on_the_bare_box_ends_it()
    {
        using var t = new TestWorld();
        var tool = new SceneObject("Till").AddComponent<BillInstanciator>();
        // Minus one means no scrape, both before the first is created and after it is destroyed.
        Assert.Equal(-1, tool.GetTriangles());
        tool.m_SpiralGeneratorPrefab = ScrapeTemplate();
        tool.CreateScrap();
        var generator = tool.CurrentGenerator!;
        Assert.Equal(tool.Transform, generator.Transform.Parent);
        Assert.Equal(24, tool.GetTriangles());
        Assert.Equal(8, generator.VertexCount);

        for (var i = 0; i < 3; i++)
        {
            generator.UpdateMeshGenerator(1f);
        }
        // The bare box counts 24 with 8 vertices and a ring adds 24 and 4, so three rings give 96
        // and 20.
        Assert.Equal(24 + (3 * 24), tool.GetTriangles());
        Assert.Equal(8 + (3 * 4), generator.Mesh!.VertexCount);
        Assert.All(generator.Mesh.Triangles, index => Assert.InRange(index, 0, generator.VertexCount - 1));

        generator.UpdateMeshGenerator(-1f);
        Assert.Equal(24 + (2 * 24), tool.GetTriangles());
        generator.UpdateMeshGenerator(-1f);
        generator.UpdateMeshGenerator(-1f);
        // Three steps out and three back leave the bare box, which is still a live scrape; the
        // next step back ends it.
        Assert.Equal(24, tool.GetTriangles());
        Assert.True(generator.IsScraping);
        generator.UpdateMeshGenerator(-1f);
        Assert.False(generator.IsScraping);
        t.Frame();
        Assert.True(generator.Owner.Destroyed);
        Assert.Equal(-1, tool.GetTriangles());
    }

    [Fact]
    public void Stopping_ends_the_current_scrape_once()
    {
        using var t = new TestWorld();
        var tool = new SceneObject("Till").AddComponent<BillInstanciator>();
        tool.m_SpiralGeneratorPrefab = ScrapeTemplate();
        tool.CreateScrap();
        var generator = tool.CurrentGenerator!;
        tool.StopScrap();
        tool.StopScrap();
        // After the stop, a step out must add nothing, so the figure stays at the bare box's 24.
        generator.UpdateMeshGenerator(1f);
        Assert.Equal(24, generator.Triangles);
        t.Frame();
        Assert.True(generator.Owner.Destroyed);
    }
}
