using Siegeworks.Game.Progress;
using Siegeworks.Game.Store;
using Siegeworks.Platform.Objects;

namespace Siegeworks.Game.Level;

/// <summary>The game controller: the saved-progress start-up, and the building and teardown of levels.</summary>
public sealed partial class GameManager : Component
{
    public PrefabBase prefabBase = null!;
    public StoreManager storeManager = null!;
    public GameObject? tutorial;

    protected override void Awake() => InitializeProgress();

    public void CloseTutorial()
    {
        if (tutorial is null) return;
        Scene.Destroy(tutorial);
        tutorial = null;
    }
}
