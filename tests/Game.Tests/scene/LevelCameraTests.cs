using System.Numerics;
using brightfen.VLX.Content;
using brightfen.VLX.Tests.Players;
using Stage;

namespace brightfen.VLX.Tests.Scene;

/// <summary>The camera through a whole level that ends at the checkout, played through the real scene.</summary>
public sealed class LevelCameraTests
{
    // How far from the picture's middle, as a share of its width or height, what a mount frames may stand.
    private const float Centred = 0.4f;

    [Fact]
    public void The_camera_rides_the_rigs_own_mounts_from_the_till_to_the_receipt_and_the_showpiece_and_frames_each()
    {
        using var game = new GamePlaythrough();
        var mounts = new List<string>();
        var framing = new Dictionary<string, Vector3[]>();
        var foreign = new List<string>();
        Vector3[]? showpiece = null;
        Vector3[]? herAtTill = null;
        game.Stepped += () =>
        {
            if (CameraManager.Instance is not { } rig || rig.m_Camera is not { Parent: { } mount } camera)
            {
                return;
            }
            foreach (var own in new[] { rig.m_InGameRoot, rig.m_CashRegisterRoot, rig.m_EndGameRoot, rig.m_ObjectiveRoot })
            {
                if (own?.Parent != rig.Transform)
                {
                    foreign.Add(own?.Name ?? "none");
                }
            }
            if (mounts.Count == 0 || mounts[^1] != mount.Name)
            {
                mounts.Add(mount.Name);
            }
            // Once the camera has glided onto a mount, where the things it is there to show stand in its picture.
            if (camera.LocalPosition.Length() < 1e-3f && !framing.ContainsKey(mount.Name) && Subjects(mount.Name) is { } subjects)
            {
                var lens = camera.Owner.GetComponent<Camera>()!;
                framing[mount.Name] = [.. subjects.Select(lens.WorldToViewportPoint)];
                if (mount.Name == "Checkout" && World.Current.FindFirst<PlayerController>() is { } her)
                {
                    // Her soles and the top of her head, a little above it.
                    herAtTill = [.. new[] { 0f, 2.5f }.Select(up => lens.WorldToViewportPoint(her.Transform.Position + new Vector3(0f, up, 0f)))];
                }
            }
            if (mount.Name == "Objective" && camera.LocalPosition.Length() < 1e-3f && showpiece is null)
            {
                showpiece = [.. ShowpieceCorners().Select(camera.Owner.GetComponent<Camera>()!.WorldToViewportPoint)];
            }
        };

        var outcome = game.Play(2, new CarefulPlayer());

        Assert.NotNull(outcome);
        Assert.True(outcome.Won && outcome.TopMultiplier, $"the run did not reach the showpiece: {outcome}");
        Assert.Empty(foreign);
        Assert.Equal(["In game", "Checkout", "End game", "Mount follow", "Objective"], mounts);
        foreach (var name in new[] { "Checkout", "End game", "Objective" })
        {
            Assert.True(framing.TryGetValue(name, out var points), $"the camera never settled on {name}");
            Assert.All(points, p =>
            {
                Assert.True(p.Z > 0f, $"{name}: a subject is behind the camera");
                Assert.InRange(Math.Abs(p.X - 0.5f), 0f, Centred);
                Assert.InRange(Math.Abs(p.Y - 0.5f), 0f, Centred);
            });
        }

        // At the till she stands whole in the picture, soles to head.
        Assert.NotNull(herAtTill);
        Assert.All(herAtTill, p => Assert.True(p.Y is > 0.04f and < 0.96f && p.X is > 0.04f and < 0.96f, $"at the till she is cut at {p}"));

        // The win screen's sheet rises over the lower half; the piece stands whole above it, inside the picture.
        Assert.NotNull(showpiece);
        var sheetTop = 0.5f + (GameScreens.SheetTop / Screen.DefaultHeight);
        Assert.All(showpiece, p =>
        {
            Assert.InRange(p.Y, sheetTop, 0.95f);
            Assert.InRange(p.X, 0.05f, 0.95f);
        });
    }

    // The corners of the showpiece's box, where it stands on its turntable.
    private static IEnumerable<Vector3> ShowpieceCorners()
    {
        var piece = World.Current.FindFirst<ObjectiveController>()!.m_ObjectiveRenderer!;
        var box = piece.Mesh!.Bounds;
        for (var i = 0; i < 8; i++)
        {
            var corner = new Vector3((i & 1) == 0 ? box.Min.X : box.Max.X, (i & 2) == 0 ? box.Min.Y : box.Max.Y, (i & 4) == 0 ? box.Min.Z : box.Max.Z);
            yield return piece.Transform.TransformPoint(corner);
        }
    }

    // The till's mount shows the cart at the belt and the cashier; the receipt's the price display as the count
    // runs; the showpiece's the piece on its turntable.
    private static Vector3[]? Subjects(string mount)
    {
        var world = World.Current;
        var register = world.FindFirst<CashRegisterBehaviour>();
        var spot = world.FindFirst<LevelEndMounts>()?.m_TargetShoppingCart;
        var turntable = world.FindFirst<ObjectiveController>()?.m_LookAtCameraPosition;
        return mount switch
        {
            "Checkout" when spot is not null && register?.m_ScanGirlAnimator is { } cashier =>
                [spot.Position + new Vector3(0f, 0.8f, 0f), cashier.Transform.Position + new Vector3(0f, 1.2f, 0f)],
            "End game" when register?.m_FinalCashPrice is { } price => [price.Transform.Position],
            "Objective" when turntable is not null => [turntable.Position],
            _ => null,
        };
    }
}
