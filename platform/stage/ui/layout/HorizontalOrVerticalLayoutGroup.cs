/*
 * Measures and places children along a main axis, where sizes add up, and a cross axis, where the
 * largest counts. Sizes supplies each child's minimum, preferred and flexible size to both the
 * measuring methods and the arranging ones, so the two follow the same rules. Arrange places the
 * main axis first and then the cross axis. The measuring methods call Gather themselves, while
 * Arrange works on Children as it stands.
 */
using System.Numerics;

namespace Stage;

/// <summary>
/// Lines its children up along one axis with a spacing. It can set their sizes from their minimum, preferred and
/// flexible sizes, and share out the room left over among them.
/// </summary>
public abstract class HorizontalOrVerticalLayoutGroup : LayoutGroup
{
    public float Spacing { get => field; set => Set(ref field, value); }

    /// <summary>Sets the children's widths; otherwise they keep their own.</summary>
    public bool ChildControlWidth { get => field; set => Set(ref field, value); } = true;

    public bool ChildControlHeight { get => field; set => Set(ref field, value); } = true;

    /// <summary>Gives every child a share of the spare width, as if each were flexible.</summary>
    public bool ChildForceExpandWidth { get => field; set => Set(ref field, value); } = true;

    public bool ChildForceExpandHeight { get => field; set => Set(ref field, value); } = true;

    /// <summary>The axis the children line up along.</summary>
    protected abstract Axis MainAxis { get; }

    public override float MinSize(Axis axis) => Total(axis, preferred: false);

    public override float PreferredSize(Axis axis) => Total(axis, preferred: true);

    /// <summary>
    /// Weights add up along the main axis; across it the largest one stands for the group.
    /// </summary>
    public override float FlexibleSize(Axis axis)
    {
        Gather();
        var total = 0f;
        foreach (var child in Children)
        {
            var (_, _, flex) = Sizes(child, axis);
            total = axis == MainAxis ? total + flex : MathF.Max(total, flex);
        }
        return total;
    }

    protected override void Arrange(Vector2 size)
    {
        ArrangeMain(Component(size, MainAxis));
        ArrangeCross(Component(size, Cross));
    }

    private Axis Cross => MainAxis == Axis.Horizontal ? Axis.Vertical : Axis.Horizontal;

    private bool Controls(Axis axis) => axis == Axis.Horizontal ? ChildControlWidth : ChildControlHeight;

    private bool Expands(Axis axis) => axis == Axis.Horizontal ? ChildForceExpandWidth : ChildForceExpandHeight;

    /// <summary>
    /// Children preferring 50, 30 and 20 with a spacing of 10 total 120 along the main axis and 50
    /// across it, before padding.
    /// </summary>
    private float Total(Axis axis, bool preferred)
    {
        Gather();
        var total = 0f;
        foreach (var child in Children)
        {
            var (min, pref, _) = Sizes(child, axis);
            var s = preferred ? pref : min;
            total = axis == MainAxis ? total + s : MathF.Max(total, s);
        }
        if (axis == MainAxis && Children.Count > 1)
        {
            total += Spacing * (Children.Count - 1);
        }
        return total + PaddingTotal(axis);
    }

    private (float Min, float Preferred, float Flexible) Sizes(RectTransform child, Axis axis)
    {
        if (!Controls(axis))
        {
            // A child whose size is not controlled reports its current size as both minimum and
            // preferred, so it is never squeezed. Its weight of 1 under force expand widens the
            // slot around it, not the child.
            var current = Component(child.Size, axis);
            return (current, current, Expands(axis) ? 1f : 0f);
        }
        var flex = LayoutSizes.Flexible(child, axis);
        if (Expands(axis))
        {
            // Raises small weights to 1 but keeps larger ones, so a child with weight 3 still gets
            // three times the share of a plain one.
            flex = MathF.Max(flex, 1f);
        }
        return (LayoutSizes.Min(child, axis), LayoutSizes.Preferred(child, axis), flex);
    }

    /// <summary>
    /// Goes over the children three times: to total their sizes, to find the length used, and to
    /// place them. Sizes must answer the same each time, or the alignment is worked out from the
    /// wrong length.
    /// </summary>
    private void ArrangeMain(float size)
    {
        var axis = MainAxis;
        var inner = size - PaddingTotal(axis);
        var count = Children.Count;
        float totalMin = 0f, totalPref = 0f, totalFlex = 0f;
        foreach (var child in Children)
        {
            var (min, pref, flex) = Sizes(child, axis);
            totalMin += min;
            totalPref += pref;
            totalFlex += flex;
        }
        var gaps = count > 1 ? Spacing * (count - 1) : 0f;
        var room = inner - gaps;
        // How far children grow from minimum (0) to preferred (1). With minimums totalling 40,
        // preferred sizes totalling 160 and room for 100, it is 0.5. When the two totals are equal
        // it is 1, which avoids dividing by zero. With less room than the minimums it stops at 0
        // and the children overflow.
        var squeeze = totalPref > totalMin ? Math.Clamp((room - totalMin) / (totalPref - totalMin), 0f, 1f) : 1f;
        var spare = MathF.Max(0f, room - totalPref);
        // Spare room per unit of weight: 60 spare over weights 1 and 2 gives 20, so the children
        // gain 20 and 40. Without weights, the spare room is left to the alignment.
        var perFlex = totalFlex > 0f ? spare / totalFlex : 0f;
        var used = gaps;
        foreach (var child in Children)
        {
            var (min, pref, flex) = Sizes(child, axis);
            used += Controls(axis) ? min + ((pref - min) * squeeze) + (flex * perFlex) : pref + (flex * perFlex);
        }
        // What is still unused shifts the whole line. It is negative when the children overflow,
        // so they overhang according to the alignment.
        var position = PaddingStart(axis) + ((inner - used) * AlignmentFraction(axis));
        foreach (var child in Children)
        {
            var (min, pref, flex) = Sizes(child, axis);
            float childSize, slot;
            if (Controls(axis))
            {
                childSize = min + ((pref - min) * squeeze) + (flex * perFlex);
                slot = childSize;
            }
            else
            {
                // The child keeps its size and only its slot takes the share of spare room.
                childSize = pref;
                slot = pref + (flex * perFlex);
            }
            // The child is aligned within its slot: 40 in a slot of 60 with a fraction of 0.5
            // starts 10 in. The next position advances by the slot, not the child.
            Place(child, axis, position + ((slot - childSize) * AlignmentFraction(axis)), childSize);
            position += slot + Spacing;
        }
    }

    private void ArrangeCross(float size)
    {
        var axis = Cross;
        var inner = size - PaddingTotal(axis);
        foreach (var child in Children)
        {
            var (min, pref, flex) = Sizes(child, axis);
            var childSize = pref;
            if (Controls(axis))
            {
                // A flexible child fills the inner size and others stop at their preferred one.
                // The minimum wins over both: with 50 inside, a child with minimum 60 stays 60 and
                // overhangs.
                var most = flex > 0f ? inner : pref;
                childSize = MathF.Max(min, MathF.Min(inner, most));
            }
            Place(child, axis, PaddingStart(axis) + ((inner - childSize) * AlignmentFraction(axis)), childSize);
        }
    }

    private static float Component(Vector2 v, Axis axis) => axis == Axis.Horizontal ? v.X : v.Y;
}
