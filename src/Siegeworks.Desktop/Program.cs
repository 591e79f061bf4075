using Siegeworks.Desktop.Hosting;
using Siegeworks.Desktop.Startup;

namespace Siegeworks.Desktop;

public static class Program
{
    public static int Main(string[] args) => DesktopCommand.Run(args, DesktopApp.Run);
}
