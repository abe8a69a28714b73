/*
 * Turns the brick table into a placed level in two phases: CreateNewLevel resets the per-level
 * state and makes the root object, then SpawnLevelBricks chooses templates, balances their summed
 * value and only then instantiates the middle bricks. AddBrick makes each choice, while
 * CheckRepetition and UpdateBricksCount enforce the row limits on working copies of the table.
 * These methods share the running sum, the current kind and its repeat count, so they depend on
 * being called in that sequence. A LevelBuilder on the root finally lays out the finished list.
 */
using System.Globalization;
using Orvane.Programming.Math;
using Orvane.SaveSystem;
using Stage;

namespace brightfen.VLX;

/// <summary>
/// Builds a generated level from the brick table on a generator seeded by the level, so that one level number always
/// gives the same bricks, flips and placement. Every draw is made in a fixed order; the order is the format.
/// </summary>
public partial class LevelCreator : Component
{
    public const string LEVEL_NAME = "Level_";

    // Far more draws than any generator that still moves could need to find a brick of another kind.
    private const int MAX_REDRAWS = 10000;

    public ProceduralGeneratedLevelScriptableObject[] m_ProceduralGeneratedLevels = [];
    public BrickData[] m_BricksData = [];

    private LehmerRandom m_LehmerRandom = new();
    private ProceduralGeneratedLevelScriptableObject? m_CurrentProceduralGeneratedLevel;
    private float m_CurrentLevelTargetHealth;
    private LevelBrickType m_CurrentBrickType;
    private int m_CurrentBrickRepetition;
    private List<BrickData> m_BricksWithoutStartEndBrick = [];
    /// <summary>
    /// Uses left per row, index for index with m_BricksWithoutStartEndBrick; a removal has to hit
    /// both lists or the limits shift onto the wrong rows.
    /// </summary>
    private List<int> m_BrickCount = [];
    private List<LevelBrick> m_InstantiatedLevelBricks = [];
    private SceneObject? m_Level;
    private LevelGenerator? m_LevelGenerator;
    private LevelBuilder? m_LevelBuilder;

    public BrickData[] BricksData => m_BricksData;

    public LehmerRandom LehmerRandom => m_LehmerRandom;

    /// <summary>The sum of the values of the bricks chosen so far.</summary>
    public float CurrentLevelTargetHealth => m_CurrentLevelTargetHealth;

    /// <summary>Builds a level; a brick table that cannot give one throws, saying why, and leaves nothing behind.</summary>
    public LevelInfo CreateNewLevel(uint? seed = null)
    {
        // A new generator for each level keeps draws made for an earlier one from shifting this
        // one's. Without a seed it stays as its constructor left it.
        m_LehmerRandom = new LehmerRandom();
        if (seed is { } s)
        {
            m_LehmerRandom.SetSeed(s);
        }
        // Runs before the root object exists, so missing settings throw with nothing to destroy.
        GetCurrentProceduralGeneratedLevel();
        m_CurrentLevelTargetHealth = 0f;
        m_CurrentBrickRepetition = 0;
        m_CurrentBrickType = LevelBrickType.Start;
        m_InstantiatedLevelBricks = [];

        m_Level = new SceneObject(LEVEL_NAME + (seed?.ToString(CultureInfo.InvariantCulture) ?? string.Empty));
        var info = m_Level.AddComponent<LevelInfo>();
        m_LevelGenerator = m_Level.AddComponent<LevelGenerator>();
        m_LevelBuilder = m_Level.AddComponent<LevelBuilder>();
        try
        {
            ComputeBricksWithoutStartEndBrick();
            SpawnLevelBricks();
        }
        catch
        {
            m_Level.Destroy();
            throw;
        }
        SetParentLevel();
        // Placement waits until balancing has settled which bricks the level has, since every
        // position depends on the bricks before it.
        m_LevelBuilder.PlaceBricks(m_InstantiatedLevelBricks);
        return info;
    }

    private void GetCurrentProceduralGeneratedLevel()
    {
        if (m_ProceduralGeneratedLevels.Length == 0)
        {
            throw new InvalidOperationException("The level creator has no generated level settings");
        }
        var level = BaseData.GetInstance<Data>()?.level ?? 0;
        var handMade = Library.Instance?.m_Levels.Length ?? 0;
        var count = m_ProceduralGeneratedLevels.Length;
        // Settings repeat in a cycle after the hand-made levels: with 10 of those and 3 settings,
        // level 14 gives 4 % 3 = 1. Adding count before the second remainder keeps a level below
        // the hand-made count in range: level 8 gives -2, then 1. The long subtraction cannot
        // overflow.
        var index = (int)((((long)level - handMade) % count + count) % count);
        m_CurrentProceduralGeneratedLevel = m_ProceduralGeneratedLevels[index];
    }

    private void ComputeBricksWithoutStartEndBrick()
    {
        m_BricksWithoutStartEndBrick = m_BricksData.Where(row => row.m_Type > LevelBrickType.End).ToList();
        // Uses are counted down in this separate list so that m_MaxCount keeps its value for the
        // next level.
        m_BrickCount = m_BricksWithoutStartEndBrick.Select(row => row.m_MaxCount).ToList();
    }

    private void SpawnLevelBricks()
    {
        SpawnLevelBrick(LevelBrickType.Start);
        var settings = m_CurrentProceduralGeneratedLevel!;
        var picks = new List<ObjectTemplate>();
        for (var i = 0; i < settings.LevelBricksCount; i++)
        {
            if (m_BricksWithoutStartEndBrick.Count == 0)
            {
                throw new InvalidOperationException($"The brick table ran out of bricks after {i} of {settings.LevelBricksCount} picks: "
                    + "every row above End has a use limit; give one row no limit");
            }
            picks.Add(AddBrick(DrawIndex(m_BricksWithoutStartEndBrick.Count)));
        }
        // Balancing works on templates before they are instantiated, so a dropped pick never
        // becomes an object and never reaches the generator through Initialization or Flip.
        Balance(picks, settings);
        foreach (var template in picks)
        {
            m_InstantiatedLevelBricks.Add(SpawnLevelBrick(template));
        }
        SpawnLevelBrick(LevelBrickType.End);
    }

    /// <summary>
    /// For the Start and End bricks, which bypass the row limits. Their values enter the sum, but
    /// they are not in picks, so Balance cannot remove them. The template overload adds no value,
    /// because AddBrick and Balance have already counted the picks.
    /// </summary>
    private void SpawnLevelBrick(LevelBrickType type)
    {
        var template = GetLevelBrick(type);
        m_CurrentLevelTargetHealth += ValueOf(template);
        m_InstantiatedLevelBricks.Add(SpawnLevelBrick(template));
    }

    private LevelBrick SpawnLevelBrick(ObjectTemplate template) => m_LevelGenerator!.SpawnLevelBrick(template, m_LehmerRandom);

    private ObjectTemplate GetLevelBrick(LevelBrickType type)
    {
        var row = m_BricksData.FirstOrDefault(r => r.m_Type == type)
            ?? throw new InvalidOperationException($"The brick table has no {type} row");
        // An empty row has to stop here: DrawIndex with a count of 0 would return a negative
        // index.
        if (row.m_Bricks.Length == 0)
        {
            throw new InvalidOperationException($"The brick table's {type} row has no template");
        }
        return row.m_Bricks[DrawIndex(row.m_Bricks.Length)];
    }

    private ObjectTemplate AddBrick(int index)
    {
        var row = m_BricksWithoutStartEndBrick[index];
        if (!CheckRepetition(row))
        {
            index = ChooseAnotherBrick(row.m_Type);
            row = m_BricksWithoutStartEndBrick[index];
        }
        m_CurrentBrickType = row.m_Type;
        UpdateBricksCount(index);
        // The template is looked up in the full table, because UpdateBricksCount may just have
        // removed the row on its last use.
        var template = GetLevelBrick(m_CurrentBrickType);
        m_CurrentLevelTargetHealth += ValueOf(template);
        return template;
    }

    /// <summary>
    /// Decides whether the row may come next and updates the run length as it does so. With a
    /// repeat count of 2, the first brick sets the run to 1, the second raises it to 2 and the
    /// third is refused. A repeat count of 0 or 1 still allows a single brick.
    /// </summary>
    private bool CheckRepetition(BrickData row)
    {
        if (row.m_Type != m_CurrentBrickType)
        {
            m_CurrentBrickRepetition = 1;
            return true;
        }
        if (m_CurrentBrickRepetition < row.m_RepeatCount)
        {
            m_CurrentBrickRepetition++;
            return true;
        }
        // After a refusal the caller takes a brick of another kind, and this 1 already counts that
        // brick as the start of its run.
        m_CurrentBrickRepetition = 1;
        return false;
    }

    private int ChooseAnotherBrick(LevelBrickType rejected)
    {
        // Checked before any redraw, so a row of another kind is known to exist and the FindIndex
        // at the end cannot return -1.
        if (m_BricksWithoutStartEndBrick.All(row => row.m_Type == rejected))
        {
            throw new InvalidOperationException($"No brick can follow a {rejected} brick once its repeat limit is reached: "
                + "the bricks left in the table are all of that kind");
        }
        for (var i = 0; i < MAX_REDRAWS; i++)
        {
            var index = DrawIndex(m_BricksWithoutStartEndBrick.Count);
            if (m_BricksWithoutStartEndBrick[index].m_Type != rejected)
            {
                return index;
            }
        }
        // A seed with many factors of two, such as the last level's, gives a generator that repeats one value
        // for good; the level then takes the first row of another kind rather than no level at all.
        return m_BricksWithoutStartEndBrick.FindIndex(row => row.m_Type != rejected);
    }

    /// <summary>
    /// Takes one use from the row: a limit of 3 goes to 2, then 1, and the third use removes the
    /// row. A limit of 0 drops to -1 on first use and then stays there, which is how it comes to
    /// mean unlimited.
    /// </summary>
    private void UpdateBricksCount(int index)
    {
        var count = m_BrickCount[index];
        if (count == -1)
        {
            return;
        }
        if (count == 1)
        {
            m_BricksWithoutStartEndBrick.RemoveAt(index);
            m_BrickCount.RemoveAt(index);
            return;
        }
        m_BrickCount[index] = count - 1;
    }

    /// <summary>
    /// Moves the sum towards the target window by adding one template or removing up to two. With a
    /// target of 80 and deltas of -5 and 5 the window is 75 to 85: a sum of 60 looks for a brick
    /// worth 15 to 25 to add, a sum of 100 for one worth 15 to 25 to remove. The sum may still end
    /// outside the window when no template fits.
    /// </summary>
    private void Balance(List<ObjectTemplate> picks, ProceduralGeneratedLevelScriptableObject settings)
    {
        var target = settings.LevelTargetHealth;
        var lo = target + settings.MinMaxHealthDelta.X;
        var hi = target + settings.MinMaxHealthDelta.Y;
        if (EnoughLevelTargetHealth(lo, hi, out var missing))
        {
            return;
        }
        // A positive minimum means the sum is below the window; otherwise it is above, since the
        // case inside has returned.
        if (missing.Min > 0f)
        {
            var found = FindInAllLevelBrickByHealth(missing.Min, missing.Max);
            if (found is not null)
            {
                picks.Add(found);
                m_CurrentLevelTargetHealth += ValueOf(found);
            }
            return;
        }
        for (var pass = 0; pass < 2 && m_CurrentLevelTargetHealth > hi; pass++)
        {
            // The bounds are recomputed on each pass from the reduced sum. If no pick fits
            // exactly, the most valuable one goes instead, so a first removal that is too small
            // leaves a second pass to continue.
            var removed = FindLevelBrickByHealth(picks, m_CurrentLevelTargetHealth - hi, m_CurrentLevelTargetHealth - lo, returnMax: true);
            if (removed is null)
            {
                return;
            }
            picks.Remove(removed);
            m_CurrentLevelTargetHealth -= ValueOf(removed);
        }
    }

    /// <summary>Whether the sum lies within the bounds; the values a brick would need to bring it there, either way.</summary>
    private bool EnoughLevelTargetHealth(float lo, float hi, out (float Min, float Max) missing)
    {
        var sum = m_CurrentLevelTargetHealth;
        missing = (lo - sum, hi - sum);
        return lo <= sum && sum <= hi;
    }

    /// <summary>
    /// Searches only rows with uses left, in table order and without a draw, so the one brick added
    /// stays within its row's use limit.
    /// </summary>
    private ObjectTemplate? FindInAllLevelBrickByHealth(float min, float max) =>
        m_BricksWithoutStartEndBrick.SelectMany(row => row.m_Bricks).FirstOrDefault(t => ValueOf(t) >= min && ValueOf(t) <= max);

    /// <summary>
    /// The first template worth between min and max; failing that, with <paramref name="returnMax"/> the last of the
    /// highest non-negative value, else the last of the lowest non-positive value, or none.
    /// </summary>
    public static ObjectTemplate? FindLevelBrickByHealth(List<ObjectTemplate> list, float min, float max, bool? returnMax = null)
    {
        foreach (var template in list)
        {
            var v = ValueOf(template);
            if (min <= v && v <= max)
            {
                return template;
            }
        }
        if (returnMax is null)
        {
            return null;
        }
        ObjectTemplate? best = null;
        // Starting from 0 keeps negative values out when the highest is wanted, so a removal in
        // Balance cannot raise the sum. Among equal values the later one wins: 10, 30, 30 yields
        // the second 30.
        var bestValue = 0f;
        foreach (var template in list)
        {
            var v = ValueOf(template);
            if (returnMax.Value ? v >= bestValue : v <= bestValue)
            {
                best = template;
                bestValue = v;
            }
        }
        return best;
    }

    private void SetParentLevel()
    {
        foreach (var brick in m_InstantiatedLevelBricks)
        {
            brick.Transform.SetParent(m_Level!.Transform);
        }
    }

    // A draw of exactly 1.0 names the last entry, so that every index drawn names one.
    private int DrawIndex(int count) => Math.Min(m_LehmerRandom.Range(0, count), count - 1);

    /// <summary>
    /// Reads the value from the template's prototype, which lets picks be weighed before anything
    /// is instantiated.
    /// </summary>
    private static float ValueOf(ObjectTemplate template) =>
        template.PrototypeComponent<LevelBrick>()?.LevelBrickHealthValue
            ?? throw new InvalidOperationException("The brick template " + template.Name + " has no LevelBrick on its root");

    protected override void OnCreated() => m_LehmerRandom = new LehmerRandom();
}
