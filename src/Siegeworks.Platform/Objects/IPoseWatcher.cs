namespace Siegeworks.Platform.Objects;

/// <summary>A component told when its object's transform is written or moved to another parent.</summary>
/// <remarks>A widget's rectangle depends on its scale, turn and parent; being told lets it mark itself for layout at
/// once instead of comparing versions up the tree on every read.</remarks>
internal interface IPoseWatcher
{
    void PoseChanged();
}
