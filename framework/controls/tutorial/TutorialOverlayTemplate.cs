/*
 * Builds the tutorial overlay's objects, sprites and hand animations in code and wires them into a
 * TutorialManager. Build creates the backdrop, the mask and the hand under one container, and
 * HandController gives the hand an animator with a trigger and a state per gesture. HandMotion
 * collects the keys of the built-in gestures and Clip turns them into looping clips. Those clips
 * drive the Graphic child while the manager moves the Hand Body above it, so neither overwrites
 * the other. Trigger names must equal the value names of AnimationType, whose hashes fire them.
 */
using System.Numerics;
using Stage;

namespace Orvane.Tutorial;

/// <summary>
/// The tutorial's overlay under a canvas: a mask that darkens everything around a highlighted zone, an animated
/// pointing hand, a backdrop for lifted elements, and the steps' container.
/// </summary>
public static class TutorialOverlayTemplate
{
    public static readonly Color ShadeColor = Theme.Ink with { A = 0.65f };
    public static readonly Color ZoneRing = Color.White;
    public static readonly Color Backdrop = Theme.Ink with { A = 0.35f };
    public static readonly Color Palm = Color.White;
    public static readonly Color Sleeve = Theme.Accent;
    /// <summary>
    /// Sprites are made on first use and then shared by every overlay built later.
    /// </summary>
    private static Sprite? s_ring;
    private static Sprite? s_finger;
    private static Sprite? s_palm;
    private static Sprite? s_sleeve;

    /// <summary>Far enough past the zone's edges to cover any screen even while the zone is at its smallest.</summary>
    private const float ShadeReach = 4000f;
    /// <summary>
    /// Scale of the hand's graphic while pressed, against 1 at rest.
    /// </summary>
    private const float PressDepth = 0.82f;
    private const float DragReach = 180f;
    private const float SwipeReach = 260f;
    private static readonly Vector2 HandSize = new(150f, 210f);

    /// <summary>
    /// Path from the animator's object to the animated graphic. It must match the object names
    /// given in Build, or the clips find nothing to move.
    /// </summary>
    public const string HandGraphicPath = "Hand Body/Graphic";

    /// <summary>Builds the overlay, inactive until a step shows it, and returns its manager.</summary>
    public static TutorialManager Build(SceneObject canvasRoot, Transform stepsContainer)
    {
        var container = Ui.Object("Tutorial", canvasRoot).Stretch();
        // The manager sits on the canvas root, not in the container, so switching the container
        // off does not switch the manager off with it. Build does not call Initialize, which needs
        // the steps container and the hand set below.
        var manager = canvasRoot.AddComponent<TutorialManager>();
        manager.m_StepsContainer = stepsContainer;
        manager.m_Container = container.Owner;

        var background = Ui.Object("Hand Background", container.Owner).Stretch();
        background.Owner.AddComponent<Image>().Color = Backdrop;
        background.Owner.SetActive(false);
        manager.m_HandBackground = background.Owner;

        var mask = Ui.Object("Mask", container.Owner).Stretch();
        var zone = Ui.Object("Active Zone", mask.Owner).Place(new Vector2(0.5f, 0.5f), new Vector2(300f, 300f));
        // The four shades are children of the zone and grow outward from its edges, so they follow
        // its place and scale and leave the zone itself clear. Left and right are 8000 tall and
        // cover the corners; top and bottom are only as wide as the zone. The translucent pieces
        // therefore do not overlap, which would show as darker patches.
        Shade(zone, "Shade Left", new Vector2(0f, 0.5f), new Vector2(1f, 0.5f), new Vector2(ShadeReach, ShadeReach * 2f));
        Shade(zone, "Shade Right", new Vector2(1f, 0.5f), new Vector2(0f, 0.5f), new Vector2(ShadeReach, ShadeReach * 2f));
        Shade(zone, "Shade Top", new Vector2(0.5f, 1f), new Vector2(0.5f, 0f), new Vector2(0f, ShadeReach), stretchX: true);
        Shade(zone, "Shade Bottom", new Vector2(0.5f, 0f), new Vector2(0.5f, 1f), new Vector2(0f, ShadeReach), stretchX: true);
        var ring = Ui.Object("Ring", zone.Owner).Stretch(-8f, -8f, -8f, -8f);
        var ringImage = ring.Owner.AddComponent<Image>();
        ringImage.Sprite = RingSprite;
        ringImage.Type = ImageType.Sliced;
        ringImage.RaycastTarget = false;
        mask.Owner.SetActive(false);
        manager.m_Mask = mask.Owner;
        manager.m_ActiveZone = zone;

        var hand = Ui.Object("Hand", container.Owner).Stretch();
        var animator = hand.Owner.AddComponent<Animator>();
        animator.Controller = HandController();
        manager.m_Hand = animator;
        var body = Ui.Object("Hand Body", hand.Owner).Place(new Vector2(0.5f, 0.5f), HandSize);
        // The same point as the finger's anchor in HandShape, so placing, turning or mirroring the
        // body keeps the fingertip on the target.
        body.Pivot = new Vector2(0.3f, 1f);
        var graphic = Ui.Object("Graphic", body.Owner).Stretch();
        HandShape(graphic.Owner);
        body.Owner.SetActive(false);
        manager.m_HandBody = body;

        container.Owner.SetActive(false);
        return manager;
    }

    private static void Shade(RectTransform zone, string name, Vector2 anchor, Vector2 pivot, Vector2 size, bool stretchX = false)
    {
        var shade = Ui.Object(name, zone.Owner);
        // When stretched, the anchors span the zone's full width and a size of 0 in X means
        // exactly that width. Otherwise both anchors are one point and the size is taken as given.
        shade.AnchorMin = stretchX ? new Vector2(0f, anchor.Y) : anchor;
        shade.AnchorMax = stretchX ? new Vector2(1f, anchor.Y) : anchor;
        shade.Pivot = pivot;
        shade.SizeDelta = size;
        shade.AnchoredPosition = Vector2.Zero;
        var image = shade.Owner.AddComponent<Image>();
        image.Color = ShadeColor;
        // The shade only darkens and does not catch clicks; a step blocks the interface through
        // m_LockUI.
        image.RaycastTarget = false;
    }

    private static Sprite RingSprite => s_ring ??= VectorSprite.RoundedRect("tutorial ring", 40, Color.White with { A = 0f }, ZoneRing, 8f);

    private static Sprite FingerSprite => s_finger ??= VectorSprite.RoundedRect("hand finger", 23, Palm, Theme.Ink, 6f);

    private static Sprite PalmSprite => s_palm ??= VectorSprite.RoundedRect("hand palm", 36, Palm, Theme.Ink, 6f);

    private static Sprite SleeveSprite => s_sleeve ??= VectorSprite.RoundedRect("hand sleeve", 14, Sleeve, Theme.Ink, 6f);

    /// <summary>A pointing hand: a fingertip reaching up to the pivot, a palm under it and a sleeve at the wrist.</summary>
    private static void HandShape(SceneObject owner)
    {
        // The finger hangs 110 down from the top of the 210 high body, so it ends at 100. The
        // palm's centre is at 0.55 × 210 − 30 = 85.5 and its top at 135.5, which hides the joint.
        Part(owner, "Finger", new Vector2(0.3f, 1f), new Vector2(46f, 110f), Vector2.Zero, FingerSprite);
        Part(owner, "Palm", new Vector2(0.5f, 0.55f), new Vector2(130f, 100f), new Vector2(0f, -30f), PalmSprite);
        Part(owner, "Sleeve", new Vector2(0.55f, 0f), new Vector2(96f, 46f), new Vector2(0f, 10f), SleeveSprite);
    }

    private static void Part(SceneObject owner, string name, Vector2 anchor, Vector2 size, Vector2 offset, Sprite sprite)
    {
        var rect = Ui.Object(name, owner);
        rect.AnchorMin = anchor;
        rect.AnchorMax = anchor;
        // A part anchored at the top edge hangs from it, so the fingertip meets the body's pivot;
        // other parts are centred on their anchor.
        rect.Pivot = new Vector2(0.5f, anchor.Y >= 1f ? 1f : 0.5f);
        rect.SizeDelta = size;
        rect.AnchoredPosition = offset;
        var image = rect.Owner.AddComponent<Image>();
        image.Sprite = sprite;
        image.Type = ImageType.Sliced;
        image.RaycastTarget = false;
    }

    /// <summary>One looping state per gesture, each entered on the trigger of its name; "Reset" goes back to rest.</summary>
    private static AnimatorController HandController()
    {
        var controller = new AnimatorController("Tutorial Hand");
        var layer = controller.AddLayer("Base");
        var rest = layer.AddState("Rest", Clip("A_TutorialHandRest", 1f, s => s.Scale(1f, 0f)));
        layer.DefaultState = rest;
        Gesture(controller, layer, "Click", Clip("A_TutorialHandClick", 0.9f, s => s.Press(0.3f, 0.15f)));
        Gesture(controller, layer, "DoubleClick", Clip("A_TutorialHandDoubleClick", 1.1f, s => s.Press(0.2f, 0.1f).Press(0.45f, 0.1f)));
        // The press holds from 0.18 s to 1.38 s, spanning the slide from 0.2 s to 1.2 s, so the
        // hand stays down while it carries.
        Gesture(controller, layer, "Drag", Clip("A_TutorialHandDrag", 1.6f, s => s.Press(0.1f, 1.2f).Slide(AnimatedProperty.PositionX, 0.2f, 1.2f, DragReach)));
        Gesture(controller, layer, "Swipe", Clip("A_TutorialHandSwipe", 1f, s => s.Press(0.1f, 0.3f).Slide(AnimatedProperty.PositionY, 0.15f, 0.35f, SwipeReach)));
        Gesture(controller, layer, "Move", Clip("A_TutorialHandMove", 2f, s => s.Circle(DragReach * 0.6f)));
        // An empty clip whose name is the key under which ShowTutorial overrides it with the
        // step's own clip.
        Gesture(controller, layer, "Custom", new AnimationClip(TutorialManager.ANIMATOR_ANIMATION_CUSTOM_NAME) { Loop = true });
        controller.AddParameter(TutorialManager.ResetTrigger, AnimatorParameterType.Trigger);
        // No blending, so a reset hand snaps to rest, whereas gestures blend in over 0.1 s.
        layer.AddAnyStateTransition(rest).When(AnimatorConditionMode.If, TutorialManager.ResetTrigger).Duration = 0f;
        return controller;
    }

    private static void Gesture(AnimatorController controller, AnimatorLayer layer, string name, AnimationClip clip)
    {
        controller.AddParameter(name, AnimatorParameterType.Trigger);
        var state = layer.AddState(name, clip);
        // Leaving from any state lets a step's gesture start whatever the hand was playing before.
        layer.AddAnyStateTransition(state).When(AnimatorConditionMode.If, name).Duration = 0.1f;
    }

    private static AnimationClip Clip(string name, float length, Func<HandMotion, HandMotion> build)
    {
        var motion = build(new HandMotion(length));
        var clip = new AnimationClip(name) { Loop = true };
        motion.WriteTo(clip);
        return clip;
    }

    /// <summary>Keys of one gesture's loop on the hand's graphic: presses squash it, slides carry it and bring it back.</summary>
    private sealed class HandMotion(float length)
    {
        /// <summary>
        /// Each list starts with the rest value at time 0; Close adds the matching end, so that a
        /// loop restarts without a jump.
        /// </summary>
        private readonly List<Keyframe> _scale = [new(0f, 1f)];
        private readonly List<Keyframe> _x = [new(0f, 0f)];
        private readonly List<Keyframe> _y = [new(0f, 0f)];

        public HandMotion Scale(float value, float at)
        {
            _scale.Add(new Keyframe(at, value));
            return this;
        }

        /// <summary>
        /// Squashes over 0.08 s, holds, and releases over 0.08 s. Press(0.3, 0.15) puts keys at
        /// 0.3, 0.38, 0.53 and 0.61.
        /// </summary>
        public HandMotion Press(float at, float hold)
        {
            _scale.Add(new Keyframe(at, 1f));
            _scale.Add(new Keyframe(at + 0.08f, PressDepth));
            _scale.Add(new Keyframe(at + 0.08f + hold, PressDepth));
            _scale.Add(new Keyframe(at + 0.16f + hold, 1f));
            return this;
        }

        public HandMotion Slide(AnimatedProperty axis, float from, float to, float reach)
        {
            var keys = axis == AnimatedProperty.PositionX ? _x : _y;
            keys.Add(new Keyframe(from, 0f));
            keys.Add(new Keyframe(to, reach));
            // Rests at the far end for up to 0.3 s, cut off at the clip's length, then returns by
            // the end of the loop. Drag reaches 180 at 1.2 s, holds until 1.5 s and is back at 1.6
            // s.
            keys.Add(new Keyframe(MathF.Min(length, to + 0.3f), reach));
            keys.Add(new Keyframe(length, 0f));
            return this;
        }

        public HandMotion Circle(float radius)
        {
            const int steps = 8;
            for (var i = 1; i <= steps; i++)
            {
                var a = i * MathF.Tau / steps;
                _x.Add(new Keyframe(length * i / steps, MathF.Sin(a) * radius));
                // Halving Y flattens the path to an ellipse, and 1 − cos makes it start and end at
                // the rest point. For Move the radius is 108: a quarter of the way round is (108,
                // 54), halfway is (0, 108).
                _y.Add(new Keyframe(length * i / steps, (1f - MathF.Cos(a)) * radius * 0.5f));
            }
            return this;
        }

        public void WriteTo(AnimationClip clip)
        {
            Close(_scale, 1f);
            Close(_x, 0f);
            Close(_y, 0f);
            var scale = new Curve([.. _scale]);
            // All four curves are written even when flat, so a gesture that does not slide still
            // holds the graphic at its rest position.
            clip.SetCurve(HandGraphicPath, AnimatedProperty.ScaleX, scale);
            clip.SetCurve(HandGraphicPath, AnimatedProperty.ScaleY, scale);
            clip.SetCurve(HandGraphicPath, AnimatedProperty.PositionX, new Curve([.. _x]));
            clip.SetCurve(HandGraphicPath, AnimatedProperty.PositionY, new Curve([.. _y]));
        }

        private void Close(List<Keyframe> keys, float rest)
        {
            // Presses can interleave: in DoubleClick the second starts at 0.45 s, before the first
            // ends at 0.46 s, so keys are not added in time order. The check below also relies on
            // the last key being the latest.
            keys.Sort((a, b) => a.Time.CompareTo(b.Time));
            // A track that already ends at the clip's length, as after Slide or Circle, gets no
            // second key there.
            if (keys[^1].Time < length)
            {
                keys.Add(new Keyframe(length, rest));
            }
        }
    }
}
