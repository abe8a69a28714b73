using Orvane.Programming.Patterns;
using Stage;

namespace Orvane.GameTemplate.Snippets;

/// <summary>Builds the current level from the library each time the menu opens, except on the way back from settings.</summary>
public class LevelManager : SingletonMonoBehaviour<LevelManager>
{
    public const string NoLevelsError = "[LEVEL MANAGER] There is no levels to load in LIBRARY";

    public Transform? m_Parent;

    private Action<State>? _loadLevel;

    public void LoadLevel(State state)
    {
        if (state != State.MENU || StateManager.Instance?.previousState == State.SETTINGS)
        {
            return;
        }
        CleanLevel();
        CreateLevel();
    }

    /// <summary>
    /// Destroys the current level at the end of the frame. Every child goes, not only the first: a level built
    /// earlier in the same frame would otherwise stay behind the one already on its way out.
    /// </summary>
    public void CleanLevel()
    {
        if (m_Parent is null)
        {
            return;
        }
        for (var i = m_Parent.ChildCount - 1; i >= 0; i--)
        {
            m_Parent.GetChild(i).Owner.Destroy();
        }
    }

    public void CreateLevel()
    {
        var levels = Library.Instance?.m_Levels ?? [];
        if (levels.Length == 0)
        {
            Debug.LogErrorCat(NoLevelsError);
            return;
        }
        var level = GameManager.Instance?.data.level ?? 0;
        var index = ((level % levels.Length) + levels.Length) % levels.Length;
        levels[index].Instantiate(Transform.Position, System.Numerics.Quaternion.Identity, m_Parent);
    }

    protected override void OnCreated()
    {
        _loadLevel = LoadLevel;
        if (StateManager.Instance is { } states)
        {
            states.UpdateStateChange += _loadLevel;
        }
    }

    protected override void OnDestroyed()
    {
        if (StateManager.Instance is { } states)
        {
            states.UpdateStateChange -= _loadLevel;
        }
    }
}
