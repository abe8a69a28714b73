/*
 * Rebuilds the strip whenever Initialize is called with the 0-based level: the old dots go, a full
 * block of new ones is created around the current position, and the bar is filled up to it. Level
 * 7 in blocks of 5 gives index 2, dots numbered 6 to 10, and a half-full bar.
 */
using System.Globalization;
using System.Numerics;
using Orvane.Programming.Patterns;
using Stage;

namespace brightfen.VLX;

/// <summary>The menu's strip of the block of levels that holds the current one, numbered from 1.</summary>
public class LevelProgressionManager : SingletonMonoBehaviour<LevelProgressionManager>
{
    public int levelNumberBetweenBonuses = 5;
    public int currentIndex;
    public Color defaultColor = Color.Black;
    public SceneObject? parentImage;
    public ObjectTemplate? prefabLevelIndicator;
    public List<LevelIndicator> levelIndicators = [];
    public Image? filledImage;

    public void Initialize(int level)
    {
        level = Math.Max(0, level);
        currentIndex = level % Count;
        // Must come before the new dots, or they would be added behind the old ones.
        Clean();
        CreateChildren(level, currentIndex);
        UpdateFilledImage();
    }

    /// <summary>
    /// At least 1, because the level is divided by it to find the index; a setting of 0 would throw
    /// there.
    /// </summary>
    private int Count => Math.Max(1, levelNumberBetweenBonuses);

    private void Clean()
    {
        parentImage?.Transform.ClearChildren();
        levelIndicators.Clear();
    }

    private void CreateChildren(int level, int current)
    {
        if (parentImage is null || prefabLevelIndicator is null)
        {
            return;
        }
        for (var i = 0; i < Count; i++)
        {
            var indicator = prefabLevelIndicator.Instantiate(Vector3.Zero, Quaternion.Identity, parentImage.Transform).GetComponent<LevelIndicator>();
            if (indicator is null)
            {
                continue;
            }
            if (i < current)
            {
                indicator.SetPassed();
            }
            else if (i == current)
            {
                indicator.SetCurrent();
            }
            else
            {
                indicator.SetDisable();
            }
            // In long arithmetic, so that the strip of the very last levels shows numbers past the int range.
            var number = (long)level + i - current + 1;
            // The block's first number is the level less its index, plus 1: for level 7 and index
            // 2, the dot at i = 0 reads 6.
            indicator.SetText(number.ToString(CultureInfo.InvariantCulture));
            levelIndicators.Add(indicator);
        }
    }

    private void UpdateFilledImage()
    {
        if (filledImage is null)
        {
            return;
        }
        filledImage.Color = defaultColor;
        // Five dots have four gaps, so index 2 fills 2/4 = 0.5 and the last dot fills the bar. A
        // single dot has no gap to divide by and counts as full.
        filledImage.FillAmount = Count > 1 ? 1f / (Count - 1) * currentIndex : 1f;
    }
}
