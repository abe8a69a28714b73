using System.Globalization;
using System.Numerics;
using Stage;

namespace Orvane.LevelProgression;

/// <summary>
/// The strip of the levels between two bonuses: the levels passed, the current one outlined, the bonus at the end,
/// and a bar filled up to the current level.
/// </summary>
public class LevelProgressionManager : Component
{
    public const string TAG = "[LEVEL PROGRESSION MANAGER]";

    /// <summary>The last manager created.</summary>
    public static LevelProgressionManager? instance;

    /// <summary>Indicators per strip, the last one the bonus; a strip needs at least two.</summary>
    public int levelNumberBetweenBonuses = 5;
    public int currentIndex;
    public Color defaultColor = Color.Black;
    public Color textColor_notReached = Color.Black;
    public Color textColor_reached = Color.Black;
    public SceneObject? parentImage;
    public ObjectTemplate? prefabLevelIndicator;
    public Image? filledImage;
    public List<LevelIndicator> levelIndicators = [];

    // A strip shorter than two would divide the fill by zero; one of a single indicator is the bonus alone.
    private int Count => Math.Max(1, levelNumberBetweenBonuses);

    /// <summary>Rebuilds the strip around a 0-based level.</summary>
    public void Initialize(int level)
    {
        currentIndex = level % Count;
        Clean();
        CreateChildren(level, currentIndex);
        UpdateFilledImage();
    }

    public void Clean()
    {
        if (parentImage is not null)
        {
            foreach (var child in parentImage.Transform.Children.ToList())
            {
                child.Owner.Destroy();
            }
        }
        levelIndicators.Clear();
    }

    public void CreateChildren(int currentLevel, int currentIndex)
    {
        if (parentImage is null || prefabLevelIndicator is null)
        {
            return;
        }
        var count = Count;
        for (var i = 0; i < count; i++)
        {
            var indicator = prefabLevelIndicator.Instantiate(Vector3.Zero, Quaternion.Identity, parentImage.Transform).GetComponent<LevelIndicator>();
            if (indicator is null)
            {
                continue;
            }
            var number = currentLevel + i - currentIndex + 1;
            var outline = indicator.GetOutline();
            if (i < currentIndex)
            {
                SetTextColor(indicator, textColor_reached);
                indicator.SetColor(defaultColor);
                ShowOutline(outline, false, recolour: true);
            }
            else
            {
                SetTextColor(indicator, textColor_notReached);
                ShowOutline(outline, i == currentIndex, recolour: i == currentIndex);
            }
            if (i == count - 1)
            {
                indicator.ActivateBonus();
            }
            indicator.SetText(number.ToString(CultureInfo.InvariantCulture));
            indicator.SetIndex(number);
            levelIndicators.Add(indicator);
        }
    }

    public void UpdateFilledImage()
    {
        if (filledImage is null)
        {
            return;
        }
        filledImage.Color = defaultColor;
        filledImage.FillAmount = Count > 1 ? currentIndex / (float)(Count - 1) : 1f;
    }

    protected override void OnCreated() => instance = this;

    private static void SetTextColor(LevelIndicator indicator, Color color)
    {
        if (indicator.GetText() is { } text)
        {
            text.Color = color;
        }
    }

    private void ShowOutline(SceneObject? outline, bool shown, bool recolour)
    {
        if (outline is null)
        {
            return;
        }
        outline.SetActive(shown);
        if (recolour && outline.GetComponent<Image>() is { } image)
        {
            image.Color = defaultColor;
        }
    }
}
