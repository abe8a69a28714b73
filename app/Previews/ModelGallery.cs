using System.Numerics;
using brightfen.VLX.Content;
using Stage;

namespace AisleRoyale.App.Previews;

/// <summary>Scenes that line the game's models up on a tiled floor, seen from the playing camera and close up.</summary>
public static class ModelGallery
{

    public static readonly IReadOnlyList<(string Name, Action Build)> Scenes =
    [
        ("Models", Lineup),
        ("Models Cast", () => CastCloseUp(fromBehind: true)),
        ("Models Faces", () => CastCloseUp(fromBehind: false)),
        ("Models Items", ItemsCloseUp),
        ("Models Props", PropsCloseUp),
    ];

    private static readonly Func<ObjectTemplate>[] Items =
    [
        Models.Apple, Models.Carrot, Models.Broccoli, Models.Watermelon, Models.Banana, Models.Milk,
        Models.Beer, Models.Wine, Models.Burger, Models.Doughnut, Models.Fries, Models.Soda,
    ];

    // The game's own view: the shopper with her cart, and the items in rows ahead.
    private static void Lineup()
    {
        Stage(30f);
        Camera(new Vector3(0f, 8.5f, -7f), new Vector3(31f, 0f, 0f));
        Models.Shopper(Look.Sporty).Instantiate(Vector3.Zero, Quaternion.Identity);
        Models.Cart(CartMetal.Gold).Instantiate(new Vector3(0f, 0f, Models.CartAhead), Quaternion.Identity);
        for (var i = 0; i < Items.Length; i++)
        {
            var at = new Vector3(((i % 3) - 1) * 2.5f, 0.6f, 5f + (i / 3 * 3f));
            Turntable(Items[i]().Instantiate(at, Quaternion.Identity), 90f, bob: 0.2f, phase: i);
        }
    }

    // The five looks side by side, each with its cart.
    private static void CastCloseUp(bool fromBehind)
    {
        Stage(12f);
        // Far enough back that the outer two stand whole inside the picture's narrow width.
        var z = fromBehind ? -8.8f : 10.4f;
        Camera(new Vector3(0f, 4.2f, z), new Vector3(16f, fromBehind ? 0f : 180f, 0f));
        for (var look = 0; look < 5; look++)
        {
            var x = (look - 2) * 0.95f;
            var row = look % 2 == 0 ? 0f : 1.6f;
            Models.Shopper(look).Instantiate(new Vector3(x, 0f, row), Quaternion.Identity);
        }
        var metals = new[] { CartMetal.Bronze, CartMetal.Silver, CartMetal.Gold };
        for (var i = 0; i < metals.Length; i++)
        {
            Turntable(Models.Cart(metals[i]).Instantiate(new Vector3((i - 1) * 1.9f, 0f, 5.5f), Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.5f)), 20f);
        }
    }

    private static void ItemsCloseUp()
    {
        Stage(12f);
        Camera(new Vector3(0f, 5.5f, -6f), new Vector3(35f, 0f, 0f));
        for (var i = 0; i < Items.Length; i++)
        {
            var at = new Vector3(((i % 3) - 1) * 1.3f, 0.6f, (i / 3 * 1.4f) - 0.6f);
            Turntable(Items[i]().Instantiate(at, Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.4f)), 40f);
        }
    }

    private static void PropsCloseUp()
    {
        Stage(20f);
        Camera(new Vector3(0f, 7f, -7f), new Vector3(30f, 0f, 0f));
        var kit = new BrickKit();
        Still("Shelf", kit.Near.Shelves[0], kit.Lit, new Vector3(-4.6f, 0f, 6f), 0f);
        Still("Freezer", kit.Near.Freezer, kit.Lit, new Vector3(4.6f, 0f, 6f), 180f);
        Models.Stain().Instantiate(new Vector3(-1f, 0f, 1.5f), Quaternion.Identity);
        // A stall as the game lays it, with its keeper and its goods on show, turned to serve towards the camera.
        var stall = Stalls.Make(kit, new SceneObject("Stalls"), StallKind.Healthy, new Vector3(-1.6f, 0f, 5f), 1f);
        stall.Transform.LocalEulerAngles = Vector3.Zero;
        Models.Guard().Instantiate(new Vector3(1.4f, 0f, 5f), Quaternion.Identity);
        Models.FinishLine().Instantiate(new Vector3(0f, 0f, 9f), Quaternion.Identity);
        Models.Shopper(Look.Royal).Instantiate(new Vector3(1.8f, 0f, 0f), Quaternion.Identity);
        Turntable(Models.Cart(CartMetal.Silver).Instantiate(new Vector3(1.8f, 0f, Models.CartAhead), Quaternion.Identity), 20f);
    }

    private static void Still(string name, Mesh mesh, Material lit, Vector3 at, float turn)
    {
        var obj = new SceneObject(name);
        obj.Transform.Position = at;
        obj.Transform.LocalEulerAngles = new Vector3(0f, turn, 0f);
        var renderer = obj.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.SharedMaterial = lit;
    }

    // Items turn and bob as they do on the track; carts turn slowly, to be seen from every side.
    private static void Turntable(SceneObject model, float degreesPerSecond, float bob = 0f, float phase = 0f)
    {
        var spin = model.AddComponent<Spin>();
        spin.DegreesPerSecond = degreesPerSecond;
        spin.BobHeight = bob;
        spin.Phase = phase;
    }

    private static void Stage(float length)
    {
        PreviewLight.Daylight(25f, 70f);

        var floor = new SceneObject("Floor");
        var renderer = floor.AddComponent<MeshRenderer>();
        renderer.Mesh = Aisle.FloorMesh(-12f, length);
        renderer.OwnsMesh = true;
        renderer.SharedMaterial = new Material(Shaders.Lit, "Vertex colour");
    }

    private static void Camera(Vector3 position, Vector3 euler)
    {
        var camera = new SceneObject("Main Camera") { Tag = Tags.MainCamera };
        camera.Transform.Position = position;
        camera.Transform.LocalEulerAngles = euler;
        camera.AddComponent<Camera>().FieldOfView = 60f;
    }
}
