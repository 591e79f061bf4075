namespace Siegeworks.Game.Content.Interface;

/// <summary>Esc on the main menu asks whether to quit; yes asks the host to close the program.</summary>
internal sealed class QuitQuestionBuilder : IScreenBuilder
{
    public void Wire(SceneWiring scene, SceneControllers controllers)
    {
        var menus = controllers.Menus;
        var question = ConfirmPanelBuilder.Build(scene.Canvas, "Quit question", "QuitQuestion", controllers.Audio, menus.Services.Quit.Request);
        // Not while a level is starting behind the fade: the menus are about to go.
        menus.mainMenu.AddComponent(new BackControl
        {
            back = () =>
            {
                if (!menus.ScreenTransition.GameObject.ActiveSelf) question.SetActive(true);
            },
        });
    }
}
