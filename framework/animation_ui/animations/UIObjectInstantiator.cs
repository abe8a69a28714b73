using Orvane.Programming.Patterns;
using Stage;

namespace Orvane.UI.Widgets;

/// <summary>Base of the one interface spawner of a scene: it spawns copies that fly to an interface element.</summary>
public abstract class UIObjectInstantiator : SingletonMonoBehaviour<UIObjectInstantiator>
{
    /// <summary>The element the copies belong to: they are made under its parent and fly to it.</summary>
    public RectTransform? m_UIHolder;

    /// <summary>The marker whose position the spawn origin takes.</summary>
    public Transform? m_Instanciator;

    /// <summary>The spawn origin when no parent object is given.</summary>
    public SceneObject? m_ObjectInstantiator;

    public ObjectTemplate? m_Prefab;

    /// <summary>Spawns <paramref name="objectNumber"/> copies for a scene object, the origin when given.</summary>
    public abstract void InstantiateObject(int objectNumber, SceneObject? parentObject = null);
}
