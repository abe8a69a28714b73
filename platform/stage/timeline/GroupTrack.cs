namespace Stage;

/// <summary>A track that only holds other tracks, so that an author can fold them together.</summary>
public sealed class GroupTrack : TrackAsset
{
    public override bool AcceptsClip(Type assetType) => false;
}
