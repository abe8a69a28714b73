/*
 * Checks how a CameraManager moves its rig and the camera mounted on it. Each test opens a
 * TestWorld, builds a rig through NewRig, then steps frames and compares positions. The rig's own
 * motion towards its follow target and the camera's glide onto a mount are tested apart.
 */
using System.Numerics;
using Stage;

namespace brightfen.VLX.Tests.Run;

public sealed class CameraTests
{
    private static CameraManager NewRig(Transform target, out Transform camera, out Transform checkout)
    {
        // The object stays inactive until its fields are filled, so whatever runs on activation
        // finds the target, mounts and camera in place.
        var obj = new SceneObject("Rig");
        obj.SetActive(false);
        var rig = obj.AddComponent<CameraManager>();
        rig.m_FollowTarget = target;
        rig.m_InGameRoot = new SceneObject("InGame", obj).Transform;
        checkout = new SceneObject("Checkout").Transform;
        checkout.Position = new Vector3(4f, 2f, 30f);
        rig.m_CashRegisterRoot = checkout;
        camera = new SceneObject("Camera").Transform;
        camera.Position = new Vector3(0f, 5f, -5f);
        rig.m_Camera = camera;
        rig.m_MoveDuration = 0.5f;
        // Fast enough for the rig to reach a target 12 units away in a single frame.
        rig.m_SmoothPosition = 1000f;
        obj.SetActive(true);
        return rig;
    }

    [Fact]
    public void The_rig_follows_the_target_with_its_sideways_offset_divided_and_the_divider_changes_at_a_constant_rate()
    {
        using var t = new TestWorld();
        var target = new SceneObject("Player").Transform;
        target.Position = new Vector3(2.75f, 1f, 12f);
        var rig = NewRig(target, out _, out _);
        t.Frame();
        // The starting divider is 1.375, so X is 2.75 / 1.375 = 2; Y and Z pass undivided.
        Assert.Equal(new Vector3(2f, 1f, 12f), rig.Transform.Position);

        rig.SetClamp(false);
        t.Frame(3);
        Assert.InRange(rig.m_CurrentClampDivider, 1.0001f, 1.3749f);
        t.Frame(3);
        Assert.Equal(1f, rig.m_CurrentClampDivider);
        Assert.Equal(2.75f, rig.Transform.Position.X, 5);

        // Repeating the call once the divider has reached 1 must neither restart the change nor
        // overshoot.
        rig.SetClamp(false);
        t.Frame();
        Assert.Equal(1f, rig.m_CurrentClampDivider);
    }

    [Fact]
    public void A_new_mount_takes_the_camera_which_glides_onto_it_and_a_new_target_is_followed_at_its_own_pace()
    {
        using var t = new TestWorld();
        var target = new SceneObject("Player").Transform;
        var rig = NewRig(target, out var camera, out var checkout);
        t.Frame(40);
        Assert.Equal(rig.m_InGameRoot, camera.Parent);
        Assert.Equal(Vector3.Zero, camera.LocalPosition);

        rig.ChangeRoot(CameraType.CashRegister);
        // The parent changes within the call; only the position needs frames to catch up.
        Assert.Equal(checkout, camera.Parent);
        t.Frame(40);
        Assert.Equal(checkout.Position, camera.Position);

        var end = new SceneObject("End").Transform;
        end.Position = new Vector3(0f, 0f, 60f);
        rig.m_EndGameSmoothPosition = 6f;
        rig.ChangeTarget(end);
        t.Frame(60);
        // The rig starts at the origin, so this distance is its travel: 6 of the 60 units, the
        // value of m_EndGameSmoothPosition.
        Assert.Equal(6f, Vector3.Distance(Vector3.Zero, rig.Transform.Position), 2);
    }
}
