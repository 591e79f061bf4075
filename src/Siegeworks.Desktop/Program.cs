using Siegeworks.Desktop.Hosting;
using Siegeworks.Desktop.Startup;

namespace Siegeworks.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        var timeline = new StartupTimeline();
        return DesktopCommand.Run(args, options => DesktopApp.Run(options, timeline));
    }
}
