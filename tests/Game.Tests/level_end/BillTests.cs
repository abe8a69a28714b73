/*
 * Plays out the end of a level: a receipt flies along a curve, stretches towards a row of
 * multiplier targets and stops at the one earned by the equipment meter. The test wires flow,
 * level, equipment, platform and bill together, calls Spiral, then steps eight seconds by hand and
 * reports the trigger contacts itself. Trying each meter at 20, 60 and 144 frames a second shows
 * that the result does not depend on the step size.
 */
using System.Numerics;
using Orvane.BezierCurve;
using Orvane.PhysicsTools;
using Stage;
using brightfen.VLX.Tests.Flow;

namespace brightfen.VLX.Tests.LevelEnd;

public sealed class BillTests
{
    /// <summary>
    /// In row order, so a case's index picks both the target and its multiplier.
    /// </summary>
    private static readonly float[] Values = [1f, 1.5f, 2f, 2.5f, 3f];

    [Theory]
    [InlineData(20, 40f, 0)]
    [InlineData(20, 65f, 2)]
    [InlineData(20, 90f, 4)]
    [InlineData(60, 40f, 0)]
    [InlineData(60, 65f, 2)]
    [InlineData(60, 90f, 4)]
    [InlineData(144, 40f, 0)]
    [InlineData(144, 65f, 2)]
    [InlineData(144, 90f, 4)]
    public void The_receipt_flies_its_curve_rolls_up_and_unrolls_onto_the_target_it_paid_at_any_frame_rate(int fps, float meter, int index)
    {
        using var t = new TestWorld();
        var flow = new FlowScene();
        _ = new SceneObject("Library").AddComponent<Library>();
        var levels = new SceneObject("Levels").AddComponent<LevelManager>();
        new SceneObject("Equipment").AddComponent<EquipmentManager>().LevelAmount = meter;
        // The menu builds the level, which starts with no money; the guard's count comes after.
        t.Frame(2);
        flow.Game.InGame();
        levels.FinalPriceValue = 80;

        // Targets in a row past the end of the curve, each listening for the receipt.
        var row = new SceneObject("Row");
        var parts = Values.Select((v, i) =>
        {
            var obj = new SceneObject("x" + v, row);
            // Inactive until its fields are set, so the part starts up with its detection and
            // target in place.
            obj.SetActive(false);
            var part = obj.AddComponent<MultiplierPart>();
            part.m_Value = v;
            part.m_BillDetection = obj.AddComponent<PhysicsDetection3D>();
            part.m_Target = new SceneObject("Aim", obj).Transform;
            // The targets stand one unit apart from x = 2 to x = 6, so a contact can be judged by
            // x alone.
            part.m_Target.Position = new Vector3(2f + i, 0f, 0.5f);
            obj.SetActive(true);
            return part;
        }).ToArray();
        var objective = new SceneObject("Objective").AddComponent<ObjectiveController>();
        var platform = TestRunner.Build<MultiplierPlatform>((p, _) =>
        {
            p.m_MultiplierParent = row.Transform;
            p.m_LastMultiplierPart = parts[^1];
            p.m_ObjectiveController = objective;
        });

        var path = new SceneObject("Path").AddComponent<BezierPath>();
        var spiral = new SceneObject("FullSpiral").Transform;
        var billObj = new SceneObject("Bill");
        var body = billObj.AddComponent<BoxCollider>();
        var bill = billObj.AddComponent<Bill>();
        bill.m_MultiplierPlatform = platform;
        bill.m_BezierPath = path;
        bill.m_FullSpiral = spiral;
        bill.m_MoveBezierPathDuration = 1f;
        bill.m_MoveBezierPathDelay = 0.25f;
        bill.m_AddSpiralSpeed = 3f;

        bill.Spiral();
        var step = 1.0 / fps;
        var lengths = new List<float>();
        // Eight seconds are about 160 steps at 20 frames a second and 1152 at 144.
        for (var time = 0.0; time < 8.0; time += step)
        {
            t.World.Frame(step);
            // Lengths are gathered during the run because the value is back at zero by the end.
            if (bill.m_Active)
            {
                lengths.Add(bill.m_CurrentLength);
            }
            // The receipt enters each target it passes over, as the physics step would report.
            foreach (var part in parts.Where(p => bill.Transform.Position.X >= p.Target!.Position.X - 0.01f))
            {
                // A passed target is reported again on later frames, and at x = 4 those at 2, 3
                // and 4 report together, so repeated or earlier contacts must not change the
                // result. The 0.01 margin lets a stop just short of a target count.
                part.m_BillDetection!.OnTriggerEnter(body);
            }
        }

        var target = parts[index].Target!.Position;
        Assert.True(Vector3.Distance(target, bill.Transform.Position) < 1e-3f, $"the receipt stopped at {bill.Transform.Position}");
        Assert.Same(parts[index], platform.m_MultiplierPartReached);
        Assert.False(bill.m_Active);
        Assert.Equal(0f, bill.m_CurrentLength);
        // It grew to the distance from the curve's end to the target, never past it, then came back down.
        var curveEnd = path.CalculateEvenlySpacedPoints(Bill.PATH_SPACING, Bill.PATH_RESOLUTION)[^1];
        // The curve's end is worked out with Bill's own spacing and resolution, so both measure
        // from the same point.
        Assert.InRange(lengths.Max(), 0f, Vector3.Distance(curveEnd, target) + 1e-3f);
        // The price of 80 is multiplied and cut to an int, giving 80, 160 or 240 for indices 0, 2
        // and 4.
        Assert.Equal((int)(Values[index] * 80), levels.FinalPriceValue);
        Assert.True(flow.Game.HasWin());
        // Only the last target moves the objective on, from 0 to 1.
        Assert.Equal(index == parts.Length - 1 ? 1 : 0, flow.Game.data.indexObjective);
        t.TakeErrors();
    }
}
