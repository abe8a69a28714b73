using Orvane.SaveSystem;
using Stage;

namespace brightfen.VLX;

/// <summary>Shows on the plinth the showpiece that this level can unlock: the record's objective, the list repeating.</summary>
public class Objective : Component
{
    public MeshRenderer? m_MeshFilter;

    protected override void OnCreated() => Initialization();

    public void Initialization()
    {
        var showpieces = Library.Instance?.m_Objectives ?? [];
        var index = ObjectiveController.ShowpieceIndex(BaseData.GetInstance<Data>()?.indexObjective ?? 0, showpieces.Length);
        if (index < 0 || m_MeshFilter is null)
        {
            return;
        }
        var showpiece = showpieces[index];
        m_MeshFilter.Mesh = showpiece._Mesh;
        var t = m_MeshFilter.Transform;
        t.LocalScale = showpiece.Size;
        t.LocalEulerAngles = showpiece.Rotation;
    }
}
