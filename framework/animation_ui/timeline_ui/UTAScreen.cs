using Stage;

namespace Orvane.UI.TimelineAnimations;

/// <summary>An interface screen with a timeline that shows it and one that hides it.</summary>
public class UTAScreen : Component
{
    public bool m_IsFirstScreen;
    public UTADirector? m_ShowDirector;
    public UTADirector? m_HideDirector;
    private UTAController? m_Controller;

    public string ScreenName => Owner.Name;

    /// <summary>Activates the screen and plays its show timeline.</summary>
    public void Show()
    {
        ActivateScreen();
        m_ShowDirector?.Play(EmptyCallback);
    }

    public void Show(Action? endCallback) => m_ShowDirector?.Play(endCallback);

    public void Hide() => Hide(EmptyCallback);

    /// <summary>Plays the hide timeline; when it ends, the callback runs and the screen is deactivated.</summary>
    public void Hide(Action? endCallback)
    {
        if (m_HideDirector is null)
        {
            endCallback?.Invoke();
            DeactivateScreen();
            return;
        }
        m_HideDirector.Play(() =>
        {
            endCallback?.Invoke();
            DeactivateScreen();
        });
    }

    public void ActivateScreen() => Owner.SetActive(true);

    public void DeactivateScreen() => Owner.SetActive(false);

    public void EmptyCallback()
    {
    }

    protected override void OnCreated()
    {
        m_Controller = UTAController.Instance;
        if (m_Controller is null)
        {
            return;
        }
        if (m_IsFirstScreen)
        {
            m_Controller.PushBackScreen(this);
        }
        m_Controller.RegisterScreen(this);
    }

    protected override void OnDestroyed()
    {
        if (m_Controller.IsAlive())
        {
            m_Controller!.UnregisterScreen(this);
        }
    }
}
