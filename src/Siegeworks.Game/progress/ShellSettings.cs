using Siegeworks.Platform.Objects;
using Siegeworks.Platform.UI;

namespace Siegeworks.Game.Progress;

/// <summary>On a shell choice button: the kind it puts into its rack slot.</summary>
public sealed class ShellSettings : Component
{
    public int id;
    public int row;
    public GameObject? selScreen;
    public Button? button;
}
