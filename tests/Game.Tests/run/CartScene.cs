/*
 * Wires the meter, load and pickup trigger around a RunScene, so that a test can feed items to
 * Vacuum and read the effect on Equipment and Load. The equipment object is activated only after
 * its states are listed, and their order matters: a band index of 0 means COMA, 4 PRINCESS.
 */
using Stage;

namespace brightfen.VLX.Tests.Run;

/// <summary>A running player with the state meter of the five standard states, the cart's load and its trigger.</summary>
public sealed class CartScene
{
    public CartScene()
    {
        Run = new RunScene();
        var equipmentObj = new SceneObject("Equipment");
        equipmentObj.SetActive(false);
        Equipment = equipmentObj.AddComponent<EquipmentManager>();
        Equipment.m_States = [CharacterState.COMA, CharacterState.DRUNK, CharacterState.DECENT, CharacterState.HEALTHY, CharacterState.PRINCESS];
        equipmentObj.SetActive(true);
        Load = new SceneObject("Load").AddComponent<ShoppingCartBehaviour>();
        var trigger = new SceneObject("Trigger", Run.Player.Owner);
        Vacuum = trigger.AddComponent<ObjectVacuum>();
        Vacuum.m_Dovetrap = new SceneObject("Cart", Run.Player.Owner);
    }

    public RunScene Run { get; }

    public EquipmentManager Equipment { get; }

    public ShoppingCartBehaviour Load { get; }

    public ObjectVacuum Vacuum { get; }

    /// <summary>
    /// The tag, health value and collider sit on a child, as the pickup moves the root into the
    /// cart and the collider's object only follows.
    /// </summary>
    public Collider Item(float value)
    {
        var root = new SceneObject("Item");
        var body = new SceneObject("Body", root) { Tag = HealthObject.TAG };
        body.AddComponent<HealthObject>().m_HealthLevel = value;
        return body.AddComponent<SphereCollider>();
    }
}
