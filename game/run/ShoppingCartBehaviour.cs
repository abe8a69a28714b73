using Orvane.Programming.Patterns;
using Stage;

namespace brightfen.VLX;

/// <summary>The cart's load: the items taken, last on top, and the height at which the next one lands.</summary>
public class ShoppingCartBehaviour : SingletonMonoBehaviour<ShoppingCartBehaviour>
{
    public Stack<HealthObject> m_ObjectPile = new();
    public float m_UpOffset = 0.02f;
    public float m_MaxUpOffset = 2f;
    public float m_CurrentOffset;

    private GameManager? _game;

    public Stack<HealthObject> ObjectPile => m_ObjectPile;

    public float UpOffset => m_UpOffset;

    public float CurrentOffset
    {
        get => m_CurrentOffset;
        set => m_CurrentOffset = Math.Clamp(value, 0f, m_MaxUpOffset);
    }

    /// <summary>Puts an item on top of the load; the next one lands a little higher.</summary>
    public void AddItem(HealthObject item)
    {
        CurrentOffset += m_UpOffset;
        m_ObjectPile.Push(item);
    }

    /// <summary>Forgets the load; the item objects stay where they are.</summary>
    public void ClearStack()
    {
        CurrentOffset = 0f;
        m_ObjectPile.Clear();
    }

    protected override void OnCreated()
    {
        m_ObjectPile = new Stack<HealthObject>();
        _game = GameManager.Instance;
        if (_game is not null)
        {
            _game.onWin += ClearStack;
            _game.onLose += ClearStack;
        }
    }

    protected override void OnDestroyed()
    {
        if (_game.IsAlive())
        {
            _game.onWin -= ClearStack;
            _game.onLose -= ClearStack;
        }
    }
}
