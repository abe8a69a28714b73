/*
 * Hooks a click handler to its object's button, adding a button when there is none; each click
 * plays the move-out preset.
 */
using Orvane.Animation.Tweening;
using Stage;

namespace Orvane.Demos;

/// <summary>A button that throws itself out of the screen when clicked.</summary>
public class DOTweenExtensionsButton : Component
{
    /// <summary>
    /// Read at each click, so it can be set after the component is added.
    /// </summary>
    public DOTweenScreenDirection m_Direction = DOTweenScreenDirection.Down;

    protected override void OnCreated()
    {
        var button = GetComponent<Button>() ?? AddComponent<Button>();
        button.OnClick.AddListener(OnClick);
    }

    private void OnClick()
    {
        if (GetComponent<RectTransform>() is { } rect)
        {
            rect.DOPreset_MoveOutOfScreen_InBack(m_Direction);
        }
    }
}
