using Siegeworks.Desktop.Hosting;
using Siegeworks.Desktop.Startup;
using Siegeworks.Game;

namespace Siegeworks.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        UserCulture.Settle();
        var timeline = new StartupTimeline();
        // Neither the content nor the display depends on the options, so both are looked at while they are read.
        var content = BackgroundContent.Start(SiegeworksGame.DefaultContentDirectory);
        using var display = new PendingDisplayCheck();
        return DesktopCommand.Run(args, options => DesktopApp.Run(options, content, display, timeline));
    }
}
