using Stage;

namespace Orvane.Tests.AnimationUi.Forms;

/// <summary>Builds the form tests' controls.</summary>
internal static class FormControls
{
    /// <summary>A control of type T on a new object under a parent, set up before it is created.</summary>
    public static T Control<T>(SceneObject parent, string name, Action<T>? setUp = null) where T : Component, new()
    {
        var obj = new SceneObject(name, parent);
        obj.AddComponent<RectTransform>();
        obj.SetActive(false);
        var control = obj.AddComponent<T>();
        setUp?.Invoke(control);
        obj.SetActive(true);
        return control;
    }
}
