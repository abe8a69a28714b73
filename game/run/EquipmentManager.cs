using System.Numerics;
using Orvane.Programming.Patterns;
using Stage;

namespace brightfen.VLX;

/// <summary>The state meter from 0 to 100: its band sets the character's state and looks; an empty meter loses the level.</summary>
public class EquipmentManager : SingletonMonoBehaviour<EquipmentManager>
{
    public const float MaxLevel = 100f;

    private const float SpinDuration = 0.4f;
    private static readonly Vector3 SpinStretch = new(-0.12f, 0.22f, -0.12f);

    public float m_LevelAmout = 20f;
    public CharacterState[] m_States = [];
    public CharacterState m_State = CharacterState.DECENT;
    public CharacterState m_PreviousState = CharacterState.DECENT;
    public Vector3 m_FXPosition = new(3f, 3f, 0f);
    public SceneObject[] m_TrailsComa = [];
    public SceneObject[] m_TrailsDrunk = [];
    public SceneObject[] m_TrailsDecent = [];
    public SceneObject[] m_TrailsHealty = [];
    public SceneObject[] m_TrailsPrincess = [];
    public Renderer[] m_ComaRenderer = [];
    public Renderer[] m_DrunkRenderer = [];
    public Renderer[] m_DecentRenderer = [];
    public Renderer[] m_HealthyRenderer = [];
    public Renderer[] m_PrincessRenderer = [];
    public ObjectTemplate? m_Coma_PS;
    public ObjectTemplate? m_Drunk_PS;
    public ObjectTemplate? m_Decent_PS;
    public ObjectTemplate? m_Healthy_PS;
    public ObjectTemplate? m_Princess_PS;
    public SceneObject? m_BonzeCart;
    public SceneObject? m_SilverCart;
    public SceneObject? m_GoldCart;
    public Transform? m_Player;
    public Transform? m_RotateTransfom;
    public Transform? m_EmojiParent;
    public ITakeDamage? m_PlayerDamage;
    public ObjectTemplate? PS_Bonus;
    public ObjectTemplate? PS_Malus;

    public float LevelAmount
    {
        get => m_LevelAmout;
        set => m_LevelAmout = Math.Clamp(value, 0f, MaxLevel);
    }

    /// <summary>The band of the meter: 100 div the number of states wide, with 100 itself in the top band.</summary>
    public static int LevelStateIndex(float meter, int stateCount)
    {
        var band = 100 / stateCount;
        return Math.Clamp((int)meter / band, 0, stateCount - 1);
    }

    /// <summary>The share of its band the meter has filled; a full meter fills the top band.</summary>
    public static float BandFill(float meter, int stateCount)
    {
        if (meter == MaxLevel)
        {
            return 1f;
        }
        float band = 100 / stateCount;
        return meter % band / band;
    }

    public int GetLevelStateIndex() => LevelStateIndex(m_LevelAmout, m_States.Length);

    public void ChangeEquipment(bool initialization)
    {
        m_State = m_States[GetLevelStateIndex()];
        if (m_State != m_PreviousState || initialization)
        {
            SetTrails();
            ChangeMesh();
            ChangeCart();
            // The starting look is set without an effect: neither the burst nor the turn, which on the menu
            // would show her spinning away from the handle with her hands held out in the air.
            if (!initialization)
            {
                PlayStateEffect();
                Spin();
            }
        }
        m_PreviousState = m_State;
        // A clamp zone or a late item can refresh the state after the level has ended; it is lost only once.
        if (m_LevelAmout == 0f && GameManager.Instance is { } game && game.GetCanPlay())
        {
            m_PlayerDamage?.TakeDamage();
            game.Lose();
        }
    }

    public void ChangeMesh()
    {
        SetEnabled(m_ComaRenderer, CharacterState.COMA);
        SetEnabled(m_DrunkRenderer, CharacterState.DRUNK);
        SetEnabled(m_DecentRenderer, CharacterState.DECENT);
        SetEnabled(m_HealthyRenderer, CharacterState.HEALTHY);
        SetEnabled(m_PrincessRenderer, CharacterState.PRINCESS);
    }

    public void ChangeCart()
    {
        m_BonzeCart?.SetActive(m_State == CharacterState.COMA);
        m_SilverCart?.SetActive(m_State is CharacterState.DRUNK or CharacterState.DECENT or CharacterState.HEALTHY);
        m_GoldCart?.SetActive(m_State == CharacterState.PRINCESS);
    }

    /// <summary>A burst over the character's head for a better state.</summary>
    public void PlayUpgrade_FX() => PlayOverPlayer(PS_Bonus);

    /// <summary>A burst over the character's head for a worse state.</summary>
    public void PlayDowngrade_FX() => PlayOverPlayer(PS_Malus);

    protected override void OnFirstFrame() => ChangeEquipment(true);

    private void PlayOverPlayer(ObjectTemplate? effect)
    {
        if (effect is not null && m_Player is not null)
        {
            effect.Instantiate(m_Player.Position + (Vector3.UnitY * 2f), Quaternion.Identity, m_Player);
        }
    }

    private void PlayStateEffect()
    {
        var template = m_State switch
        {
            CharacterState.COMA => m_Coma_PS,
            CharacterState.DRUNK => m_Drunk_PS,
            CharacterState.DECENT => m_Decent_PS,
            CharacterState.HEALTHY => m_Healthy_PS,
            _ => m_Princess_PS,
        };
        if (template is not null && m_EmojiParent is not null)
        {
            template.Instantiate(m_EmojiParent.Position + m_FXPosition, Quaternion.Identity, m_EmojiParent);
        }
    }

    public void SetTrails()
    {
        SetActive(m_TrailsComa, CharacterState.COMA);
        SetActive(m_TrailsDrunk, CharacterState.DRUNK);
        SetActive(m_TrailsDecent, CharacterState.DECENT);
        SetActive(m_TrailsHealty, CharacterState.HEALTHY);
        SetActive(m_TrailsPrincess, CharacterState.PRINCESS);
    }

    private void SetActive(SceneObject[] objects, CharacterState state)
    {
        foreach (var obj in objects)
        {
            obj.SetActive(m_State == state);
        }
    }

    private void SetEnabled(Renderer[] renderers, CharacterState state)
    {
        foreach (var renderer in renderers)
        {
            renderer.Enabled = m_State == state;
        }
    }

    private void Spin()
    {
        if (m_RotateTransfom is null)
        {
            return;
        }
        Tween.Kill(m_RotateTransfom);
        m_RotateTransfom.LocalRotation = Quaternion.Identity;
        m_RotateTransfom.LocalScale = Vector3.One;
        m_RotateTransfom.TweenLocalRotate(new Vector3(0f, 360f, 0f), SpinDuration, RotateMode.Full).SetEase(Ease.OutSine);
        // She stretches up as the turn starts and settles back by its end, so the change shows from the first frame.
        m_RotateTransfom.TweenPunchScale(SpinStretch, SpinDuration, vibrato: 2, elasticity: 0.5f);
    }
}
