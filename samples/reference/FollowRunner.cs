using Orvane.Widgets;
using Stage;

namespace Orvane.Samples.Reference;

/// <summary>Points the scene's following camera at this level's runner once the level is built, and puts it straight behind.</summary>
public sealed class FollowRunner : Component
{
    public Transform? Runner;

    protected override void OnFirstFrame()
    {
        if (Runner is null || World.Current.FindFirst<SmoothFollow>() is not { } follow)
        {
            return;
        }
        follow.SetTarget(Runner);
        follow.Transform.SetPositionAndRotation(Runner.Position + follow.m_Offset, Runner.Rotation);
    }
}
