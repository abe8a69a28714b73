/*
 * Owns the current level and the money and item looks that go with it. A state change to the menu
 * reaches LoadLevel, which destroys the old level and raises m_CreateLevel; OnFrame calls
 * CreateLevel once the old one is no longer alive. CreateLevel indexes the hand-made levels by the
 * saved level and turns to the LevelCreator past their end. Separately, the collectible getters
 * draw a look for bonus or malus items, each with its own list of remaining picks.
 */
using System.Collections;
using System.Numerics;
using Orvane.GameTemplate;
using Orvane.Programming.Patterns;
using Orvane.SaveSystem;
using Stage;

namespace brightfen.VLX;

/// <summary>Throws the level away on each return to the menu and builds the one the record names: hand-made first, then generated.</summary>
public class LevelManager : SingletonMonoBehaviour<LevelManager>
{
    // Each look may be picked twice in a row of picks before it is passed over once.
    private const int PICKS_PER_SKIN = 2;

    public Transform? m_LevelRoot;
    public LevelCreator? m_LevelCreator;
    public LevelInfo? m_CurrentLevel;
    public bool m_CreateLevel;
    public int m_FinalPriceValue;
    public List<int> m_PickAccessBonus = [];
    public List<int> m_PickAccessMalus = [];

    public int FinalPriceValue
    {
        get => m_FinalPriceValue;
        set => m_FinalPriceValue = value;
    }

    public void LoadLevel(State state)
    {
        // Coming back to the menu from the settings keeps the level that is already there.
        if (state != State.MENU || StateManager.Instance?.previousState == State.SETTINGS)
        {
            return;
        }
        if (m_CurrentLevel.IsAlive())
        {
            m_CurrentLevel.Owner.Destroy();
        }
        m_CreateLevel = true;
    }

    public void CleanLevel()
    {
        if (m_CurrentLevel.IsAlive())
        {
            m_CurrentLevel.Owner.Destroy();
        }
        m_CurrentLevel = null;
    }

    public void CreateLevel()
    {
        // Every level earns its own money; what the last one paid must not be paid again.
        FinalPriceValue = 0;
        // A missing record counts as level 0, and a negative level is raised to 0 so that it can
        // index the array.
        var level = Math.Max(0, BaseData.GetInstance<Data>()?.level ?? 0);
        var levels = Library.Instance?.m_Levels ?? [];
        if (levels.Length == 0)
        {
            Debug.LogErrorCat("[LEVEL MANAGER] There is no levels to load in LIBRARY");
            return;
        }
        if (level < levels.Length)
        {
            m_CurrentLevel = levels[level].Instantiate(Transform.Position, Quaternion.Identity, m_LevelRoot).GetComponent<LevelInfo>();
            return;
        }
        if (m_LevelCreator is null)
        {
            Debug.LogErrorCat("[LEVEL MANAGER] No level creator is set for level ", (long)level + 1);
            return;
        }
        try
        {
            // The seed is the level number counted from 1, so it is never 0. The addition is done
            // in uint, where even the highest int level does not overflow.
            var info = m_LevelCreator.CreateNewLevel((uint)level + 1u);
            // The bricks were laid out from the world origin, and keeping the world position holds
            // them there under the level root.
            info.Transform.SetParent(m_LevelRoot, worldPositionStays: true);
            m_CurrentLevel = info;
        }
        catch (InvalidOperationException e)
        {
            Debug.LogErrorCat("[LEVEL MANAGER] Level ", (long)level + 1, " cannot be generated: ", e.Message);
        }
    }

    public CollectibleSkin? GetCurrentCollectibleBonus() => GetCollectibleSkin(Library.Instance?.m_BonusCollectibleSkins ?? [], m_PickAccessBonus);

    public CollectibleSkin? GetCurrentCollectibleMalus() => GetCollectibleSkin(Library.Instance?.m_MalusCollectibleSkins ?? [], m_PickAccessMalus);

    public CollectibleSkin? GetCollectibleSkin(CollectibleSkin[] skins, List<int> pickAccess)
    {
        if (skins.Length == 0)
        {
            return null;
        }
        // Tops up the counters when there are more skins than entries, so every index drawn below
        // has one.
        while (pickAccess.Count < skins.Length)
        {
            pickAccess.Add(PICKS_PER_SKIN);
        }
        var index = RandomSource.Range(0, skins.Length);
        ComputeAccessBonusMalus(ref index, pickAccess, skins.Length);
        return skins[index];
    }

    /// <summary>Uses one pick of the index, or, with none left, restores its picks and passes it over for the first other index.</summary>
    public static void ComputeAccessBonusMalus(ref int index, List<int> pickAccess, int count)
    {
        if (pickAccess[index] >= 1)
        {
            pickAccess[index]--;
            return;
        }
        // With 2 picks each, index 0 is returned twice; the third time it is drawn, its counter
        // goes back to 2 and index 1 is returned without using one of its own picks. A single skin
        // has no alternative and is returned again.
        pickAccess[index] = PICKS_PER_SKIN;
        if (count > 1)
        {
            index = index == 0 ? 1 : 0;
        }
    }

    /// <summary>
    /// Steps through the levels, about one a second, by starting itself again after each advance,
    /// so it has no end of its own.
    /// </summary>
    public IEnumerator _SpawnLevels()
    {
        CleanLevel();
        CreateLevel();
        yield return Wait.Seconds(1f);
        BaseData.GetInstance<Data>()?.AdvanceLevel();
        StartRoutine(_SpawnLevels());
    }

    protected override void OnCreated()
    {
        if (StateManager.Instance is { } states)
        {
            states.UpdateStateChange += LoadLevel;
        }
        m_PickAccessBonus = (Library.Instance?.m_BonusCollectibleSkins ?? []).Select(_ => PICKS_PER_SKIN).ToList();
        m_PickAccessMalus = (Library.Instance?.m_MalusCollectibleSkins ?? []).Select(_ => PICKS_PER_SKIN).ToList();
    }

    protected override void OnFrame()
    {
        if (m_CreateLevel && !m_CurrentLevel.IsAlive())
        {
            // Cleared before the attempt, so a failed creation is not retried and logged on every
            // frame.
            m_CreateLevel = false;
            CreateLevel();
        }
    }

    protected override void OnDestroyed()
    {
        if (StateManager.Instance is { } states)
        {
            states.UpdateStateChange -= LoadLevel;
        }
    }
}
