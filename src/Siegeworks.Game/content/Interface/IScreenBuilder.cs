namespace Siegeworks.Game.Content.Interface;

/// <summary>One screen of the interface, built and wired by its own builder in two steps: every screen's
/// <see cref="Build"/> in the order of the list of screens, then the controllers are made, then every screen's
/// <see cref="Wire"/> in the same order.</summary>
/// <remarks>Widgets are made in that order, and a later widget draws over an earlier one. What a screen hands a
/// controller in <see cref="Build"/> through <see cref="SceneWiring.BeforeAwake"/> is there for the controller's
/// creation step; what it wires in <see cref="Wire"/> is there from the controller's start step on.</remarks>
internal interface IScreenBuilder
{
    /// <summary>Makes the widgets that need no controller; they draw under every widget made in <see cref="Wire"/>.</summary>
    void Build(SceneWiring scene)
    {
    }

    /// <summary>Makes the widgets that need the controllers, and wires the screen's references and listeners.</summary>
    void Wire(SceneWiring scene, SceneControllers controllers)
    {
    }
}
