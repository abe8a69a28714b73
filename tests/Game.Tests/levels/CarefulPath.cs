/*
 * Searches a brick for a path that meets every need and enters no forbidden area. Check first
 * turns the brick's items, walls, stalls, stains and gates into plain ranges relative to the
 * brick's origin. It then sweeps along z, keeping the set of sideways slots a cart could be in,
 * and widens that set by one slot a step before striking out the slots that break a rule. An empty
 * set ends the search with a reason; reaching the end returns null.
 */
using Stage;

namespace brightfen.VLX.Tests.Levels;

/// <summary>
/// Whether a careful player can take everything good on a brick and touch nothing bad: a search over sideways
/// positions, step by step along the brick, for a cart of a given reach that can slide a given amount per unit run.
/// </summary>
public static class CarefulPath
{
    private const float Reach = 1.1f;
    private const float Body = 0.5f;
    private const float Range = 3f;
    private const float Narrow = 1.2f;
    private const float Step = 0.25f;
    /// <summary>
    /// One slot of 0.125 per step of 0.25 lets the cart slide half a unit sideways for each unit
    /// run.
    /// </summary>
    private const float Lateral = 0.125f;

    /// <summary>Why no careful path exists, or null when one does.</summary>
    public static string? Check(SceneObject brick, float length)
    {
        // Only the position is subtracted, not the rotation, so the brick has to run along world
        // z.
        var origin = brick.Transform.Position;
        var must = new List<(float Z, float From, float To, string What)>();
        var never = new List<(float ZFrom, float ZTo, float XFrom, float XTo, string What)>();
        var stains = new List<(float X, float Z, float Radius)>();
        var narrow = new List<(float From, float To)>();

        var walls = brick.GetComponentsInChildren<WallSection>(includeInactive: true);
        foreach (var item in brick.GetComponentsInChildren<HealthObject>(includeInactive: true))
        {
            // Items belonging to a wall are left out here, because the wall is judged as a whole
            // below.
            if (walls.Any(w => w.m_HealthObjects.Contains(item)))
            {
                continue;
            }
            var p = item.Transform.Position - origin;
            if (item.IsBonus)
            {
                // The 0.1 taken off makes the cart pass clearly within reach: an item at x = 1
                // needs the cart between 0 and 2.
                must.Add((p.Z, p.X - Reach + 0.1f, p.X + Reach - 0.1f, $"the good item at {p.X:F1},{p.Z:F1}"));
            }
            else
            {
                never.Add((p.Z - 0.5f, p.Z + 0.5f, p.X - Reach, p.X + Reach, $"the bad item at {p.X:F1},{p.Z:F1}"));
            }
        }
        foreach (var wall in walls)
        {
            var p = wall.Transform.Position - origin;
            // Max throws on an empty sequence, so a wall needs at least one health object.
            var half = wall.m_HealthObjects.Max(h => MathF.Abs(h.Transform.Position.X - wall.Transform.Position.X));
            var deep = wall.m_HealthObjects.Max(h => MathF.Abs(h.Transform.Position.Z - wall.Transform.Position.Z));
            if (wall.m_HealthLevel > 0f)
            {
                // The cart has to cover the full width: with half = 0.6 it must be within 0.5 of
                // the wall's centre. A half above 1.1 gives an empty range, which no slot can
                // meet.
                must.Add((p.Z, p.X - (Reach - half), p.X + (Reach - half), "the bonus wall"));
            }
            else
            {
                never.Add((p.Z - deep - 0.5f, p.Z + deep + 0.5f, p.X - half - Reach, p.X + half + Reach, "the malus wall"));
            }
        }
        foreach (var seller in brick.GetComponentsInChildren<Seller>(includeInactive: true))
        {
            var box = seller.Owner.GetComponent<BoxCollider>()!.Bounds;
            var (min, max) = (box.Min - origin, box.Max - origin);
            // A random seller is avoided whatever its health level, as its outcome can't be
            // counted on.
            if (seller is not SellerRandom && seller.m_ItemsAnimation.HealthLevel > 0f)
            {
                must.Add(((min.Z + max.Z) / 2f, min.X - Body + 0.1f, max.X + Body - 0.1f, "the healthy stall"));
            }
            else
            {
                never.Add((min.Z, max.Z, min.X - Body, max.X + Body, seller.Name));
            }
        }
        foreach (var stain in brick.GetComponentsInChildren<StainObstacle>(includeInactive: true))
        {
            var p = stain.Transform.Position - origin;
            stains.Add((p.X, p.Z, stain.Owner.GetComponent<SphereCollider>()!.Radius + Body));
        }
        // Gates are paired in order of z, the first opening a narrow stretch and the second
        // closing it; a gate left without a partner adds nothing.
        var gates = brick.GetComponentsInChildren<ChangeClampedValue>(includeInactive: true).OrderBy(g => g.Transform.Position.Z).ToList();
        for (var i = 0; i + 1 < gates.Count; i += 2)
        {
            narrow.Add((gates[i].Transform.Position.Z - origin.Z, gates[i + 1].Transform.Position.Z - origin.Z));
        }

        // 6 / 0.125 + 1 = 49 slots, from -3 to 3 with both ends included.
        var slots = (int)(Range * 2f / Lateral) + 1;
        var reachable = new bool[slots];
        // The cart may enter the brick at any sideways position.
        Array.Fill(reachable, true);
        var steps = (int)(length / Step);
        for (var s = 0; s <= steps; s++)
        {
            var z = s * Step;
            var next = new bool[slots];
            for (var i = 0; i < slots; i++)
            {
                // Reads the old set and writes a new one; updating in place would let the cart
                // slide many slots in a single step.
                next[i] = reachable[i] || (i > 0 && reachable[i - 1]) || (i + 1 < slots && reachable[i + 1]);
            }
            string? lastNeed = null;
            for (var i = 0; i < slots; i++)
            {
                var x = -Range + (i * Lateral);
                if (!next[i])
                {
                    continue;
                }
                // Sideways bounds are open, so touching the edge of a forbidden range is allowed.
                // In a narrow stretch the outermost slot left is 1.125.
                var allowed = !narrow.Any(n => z >= n.From && z <= n.To && MathF.Abs(x) > Narrow + 0.01f)
                    && !never.Any(b => z >= b.ZFrom && z <= b.ZTo && x > b.XFrom && x < b.XTo)
                    && !stains.Any(st => ((x - st.X) * (x - st.X)) + ((z - st.Z) * (z - st.Z)) < st.Radius * st.Radius);
                // A need is tested at the step less than 0.125 away: an item at z = 5.1 is tested
                // at 5.0 and not at 5.25.
                foreach (var need in must.Where(m => MathF.Abs(m.Z - z) < Step / 2f))
                {
                    if (x < need.From || x > need.To)
                    {
                        allowed = false;
                        // Kept only for the message, which names the last need that a reachable
                        // slot failed at this step.
                        lastNeed = need.What;
                    }
                }
                next[i] = allowed;
            }
            if (!next.Any(r => r))
            {
                return $"no careful path at {z:F2}" + (lastNeed is null ? "" : ", taking " + lastNeed);
            }
            reachable = next;
        }
        return null;
    }
}
