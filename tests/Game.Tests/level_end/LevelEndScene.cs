using Orvane.PhysicsTools;
using Stage;

namespace brightfen.VLX.Tests.LevelEnd;

/// <summary>A player stand-in that carries a cart of items and a character state, and remembers its slide to the centre.</summary>
public sealed class TestRunner : Component, ILevelEndRunner
{
    public List<HealthObject> Items { get; } = [];

    public IEnumerable<HealthObject> CartLoad => Items;

    public CharacterState State { get; set; } = CharacterState.HEALTHY;

    public int Centred { get; private set; }

    public Collider Body => Owner.GetComponent<Collider>()!;

    public void MoveCenter() => Centred++;

    public float? Speed { get; private set; }

    public int AtCheckout { get; private set; }

    public void ChangeSpeed(float speed) => Speed = speed;

    public void CashRegisterAction() => AtCheckout++;

    public static TestRunner Create(params float[] cart)
    {
        var obj = new SceneObject("Player");
        obj.AddComponent<BoxCollider>();
        var runner = obj.AddComponent<TestRunner>();
        foreach (var value in cart)
        {
            var item = new SceneObject("Item").AddComponent<HealthObject>();
            item.HealthLevel = value;
            runner.Items.Add(item);
        }
        return runner;
    }

    /// <summary>A component whose scene fields are set, as the scene sets them, before it wakes up.</summary>
    public static T Build<T>(Action<T, PhysicsDetection3D> setUp) where T : Component, new()
    {
        var obj = new SceneObject(typeof(T).Name);
        obj.SetActive(false);
        var relay = obj.AddComponent<PhysicsDetection3D>();
        var component = obj.AddComponent<T>();
        setUp(component, relay);
        obj.SetActive(true);
        return component;
    }
}
