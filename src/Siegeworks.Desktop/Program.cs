using Siegeworks.Desktop.Hosting;
using Siegeworks.Desktop.Startup;
using Siegeworks.Game;

namespace Siegeworks.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        ComposeTable.LeaveEmpty();
        UserCulture.Settle();
        var timeline = new StartupTimeline();
        // Neither the content, the display nor the settings depend on the options, so all are looked at while they are read.
        var content = BackgroundContent.Start(SiegeworksGame.DefaultContentDirectory);
        using var display = new PendingDisplayCheck();
        using var settings = new PendingSettings();
        return DesktopCommand.Run(args, options => DesktopApp.Run(options, content, display, settings, timeline));
    }
}
