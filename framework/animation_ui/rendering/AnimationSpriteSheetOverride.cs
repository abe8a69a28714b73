using Orvane.Programming.Serialization;
using Stage;

namespace Orvane.Rendering;

/// <summary>
/// After every frame, shows another sheet's sprite of the same name on each of its children's sprite renderers, so
/// an animation made with one sheet plays with another.
/// </summary>
public class AnimationSpriteSheetOverride : Component
{
    public StringSpriteDictionary? m_SpriteOverrideDictionary;

    public bool HasSpriteDictionary => m_SpriteOverrideDictionary?.AsDictionary is { Count: > 0 };

    public Sprite? GetSprite(string name) =>
        m_SpriteOverrideDictionary?.AsDictionary is { } map && map.TryGetValue(name, out var sprite) ? sprite : null;

    protected override void OnFirstFrame()
    {
        if (!HasSpriteDictionary)
        {
            Debug.LogError("Object " + Name + " has no sprite dictionary attached. Please build it in the editor", this);
        }
    }

    protected override void OnAfterFrame()
    {
        if (!HasSpriteDictionary)
        {
            return;
        }
        foreach (var renderer in Owner.GetComponentsInChildren<SpriteRenderer>())
        {
            // A renderer that shows nothing has no name to match.
            if (renderer.Sprite is { } shown && GetSprite(shown.Name) is { } replacement)
            {
                renderer.Sprite = replacement;
            }
        }
    }
}
