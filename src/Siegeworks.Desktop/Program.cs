using Siegeworks.Desktop.Hosting;
using Siegeworks.Desktop.Startup;
using Siegeworks.Game;

namespace Siegeworks.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        var timeline = new StartupTimeline();
        // The content folder does not depend on the options, so its load starts before they are read.
        var content = BackgroundContent.Start(SiegeworksGame.DefaultContentDirectory);
        return DesktopCommand.Run(args, options => DesktopApp.Run(options, content, timeline));
    }
}
