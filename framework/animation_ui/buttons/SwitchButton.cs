using System.Numerics;
using Stage;

namespace Orvane.UI.Widgets;

/// <summary>
/// A chunky on/off switch: a pill on a darker lip of its own colour, a round knob at the side it is turned to, and
/// the word for that side in the room beside the knob. The owner shows one of the two faces; the lip takes the
/// shown face's colour and the knob slides across when the face changes.
/// </summary>
public sealed class SwitchButton : Component
{
    public const float SlideSeconds = 0.16f;
    private const float KnobMargin = 12f;

    /// <summary>The knob is this much smaller than the switch is tall, which leaves room for the lip.</summary>
    private const float KnobInset = 34f;

    /// <summary>The room kept on each side of the word, to the pill's end and to the knob.</summary>
    private const float WordInset = 20f;

    public SceneObject m_On = null!;
    public SceneObject m_Off = null!;
    public Image m_Lip = null!;
    public RectTransform m_OnKnob = null!;
    public RectTransform m_OffKnob = null!;
    public Color m_OnColor;
    public Color m_OffColor;

    /// <summary>How far a knob travels from one side to the other, in canvas units.</summary>
    public float m_Travel;

    private bool m_Known;
    private bool m_WasOn;

    public Button Button { get; private set; } = null!;

    public SceneObject On => m_On;

    public SceneObject Off => m_Off;

    /// <summary>The word on the switched-on face.</summary>
    public Text OnWord { get; private set; } = null!;

    /// <summary>The word on the switched-off face.</summary>
    public Text OffWord { get; private set; } = null!;

    /// <summary>A switch of the given size under <paramref name="parent"/>, showing its off face.</summary>
    public static SwitchButton Build(SceneObject parent, string name, Vector2 size, string onWord, string offWord, Color? onColor = null, Color? offColor = null)
    {
        var button = Stage.Widgets.Button(parent, string.Empty, ButtonStyle.Neutral, size.X, size.Y);
        button.Owner.Name = name;
        button.GetComponent<RectTransform>()!.SizeDelta = size;
        // The label the plain button brings is replaced by the word on each face.
        Stage.Widgets.LabelOf(button)?.Owner.Destroy();
        var lip = button.Owner.Transform.GetChild(0).Owner.GetComponent<Image>()!;
        lip.Sprite = ThemeSprites.Pill;
        var face = Stage.Widgets.FaceOf(button);
        if (face.Owner.GetComponent<Image>() is { } plain)
        {
            plain.Sprite = ThemeSprites.Pill;
        }
        var look = button.Owner.AddComponent<SwitchButton>();
        look.Button = button;
        look.m_Lip = lip;
        look.m_OnColor = onColor ?? Theme.Go;
        look.m_OffColor = offColor ?? Theme.MistLip;
        look.m_Travel = size.X - (size.Y - KnobInset) - (2 * KnobMargin);
        (look.m_On, look.m_OnKnob, look.OnWord) = Face(face, "On", onWord, look.m_OnColor, size, knobRight: true);
        (look.m_Off, look.m_OffKnob, look.OffWord) = Face(face, "Off", offWord, look.m_OffColor, size, knobRight: false);
        look.m_On.SetActive(false);
        look.Show(on: false);
        return look;
    }

    protected override void OnFrame()
    {
        var on = m_On.ActiveSelf;
        if (m_Known && on == m_WasOn)
        {
            return;
        }
        if (m_Known)
        {
            // The knob of the face just shown starts where the other face's knob was, and slides home.
            var knob = on ? m_OnKnob : m_OffKnob;
            knob.KillTweens(complete: true);
            var home = knob.AnchoredPosition;
            knob.AnchoredPosition = home with { X = home.X + (on ? -m_Travel : m_Travel) };
            knob.TweenAnchorPos(home, SlideSeconds).SetEase(Ease.OutBack);
        }
        Show(on);
        m_Known = true;
        m_WasOn = on;
    }

    private void Show(bool on) => m_Lip.Color = Theme.Darker(on ? m_OnColor : m_OffColor, 0.3f);

    private static (SceneObject Face, RectTransform Knob, Text Word) Face(RectTransform switchFace, string name, string word, Color colour, Vector2 size, bool knobRight)
    {
        var face = Ui.Object(name, switchFace.Owner).Stretch();
        var back = face.Owner.AddComponent<Image>();
        back.Sprite = ThemeSprites.Pill;
        back.Type = ImageType.Sliced;
        back.Color = colour;
        back.RaycastTarget = false;
        var shine = Ui.Object("Shine", face.Owner).Stretch(size.Y * 0.3f, size.Y * 0.5f, size.Y * 0.3f, size.Y * 0.08f);
        var shineImage = shine.Owner.AddComponent<Image>();
        shineImage.Sprite = ThemeSprites.Pill;
        shineImage.Type = ImageType.Sliced;
        shineImage.Color = Color.White with { A = 0.22f };
        shineImage.RaycastTarget = false;
        var knobSize = size.Y - KnobInset;
        var side = knobRight ? 1f : 0f;
        var knob = Ui.Object("Knob", face.Owner).Place(new Vector2(side, 0.5f), new Vector2(knobSize, knobSize), new Vector2(knobRight ? -KnobMargin : KnobMargin, 0f));
        var knobImage = knob.Owner.AddComponent<Image>();
        knobImage.Sprite = ThemeSprites.Ring;
        knobImage.Type = ImageType.Sliced;
        knobImage.RaycastTarget = false;
        // The word keeps a clear gap from the knob as well as from the pill's rounded end, in either language.
        var wordWidth = size.X - knobSize - (2 * KnobMargin) - (2 * WordInset);
        var text = Ui.Object("Word", face.Owner).Place(new Vector2(1f - side, 0.5f), new Vector2(wordWidth, size.Y), new Vector2(knobRight ? WordInset : -WordInset, 0f));
        var label = text.Owner.AddComponent<Text>();
        Stage.Widgets.OutlinedStyle(label, word, MathF.Min(40f, size.Y * 0.36f));
        label.Alignment = TextAnchor.MiddleCenter;
        label.RaycastTarget = false;
        return (face.Owner, knob, label);
    }
}
