/*
 * Checks how FramePace.For turns the cap setting, the optional command-line limit and the
 * display's rate into a frame budget, a vertical sync choice and a turn length. Each row gives the
 * three inputs, then the expected rate, sync and kind of wait.
 */
using Siegeworks.Platform.Hosting;
using Siegeworks.Platform.Services;

namespace Siegeworks.Tests.Engine;

public sealed class FramePaceTests
{
    public enum Waits
    {
        AtTheCap,
        ForNothing,
        InsideTheDisplaysPeriod,
    }

    /// <summary>
    /// A limit on the command line replaces the setting, and 0 there lifts the cap. A display rate
    /// of 0 or 5000 is not believed, and 60 is used. A cap at or above a believed rate gives way to
    /// vertical sync: Fps30 with a limit of 200 on a 144 Hz display runs at 144. With no cap the
    /// budget still follows the display, but nothing waits.
    /// </summary>
    [Theory]
    [InlineData(FrameCap.DisplayRate, null, 144, 144, true, Waits.InsideTheDisplaysPeriod)]
    [InlineData(FrameCap.DisplayRate, null, 60, 60, true, Waits.InsideTheDisplaysPeriod)]
    [InlineData(FrameCap.DisplayRate, null, 0, 60, false, Waits.AtTheCap)]
    [InlineData(FrameCap.DisplayRate, null, 5000, 60, false, Waits.AtTheCap)]
    [InlineData(FrameCap.Fps30, null, 144, 30, false, Waits.AtTheCap)]
    [InlineData(FrameCap.Fps60, null, 60, 60, true, Waits.InsideTheDisplaysPeriod)]
    [InlineData(FrameCap.Fps120, null, 60, 60, true, Waits.InsideTheDisplaysPeriod)]
    [InlineData(FrameCap.Fps120, null, 144, 120, false, Waits.AtTheCap)]
    [InlineData(FrameCap.Fps120, null, 0, 120, false, Waits.AtTheCap)]
    [InlineData(FrameCap.None, null, 144, 144, false, Waits.ForNothing)]
    [InlineData(FrameCap.None, null, 0, 60, false, Waits.ForNothing)]
    [InlineData(FrameCap.DisplayRate, 0, 144, 144, false, Waits.ForNothing)]
    [InlineData(FrameCap.None, 30, 144, 30, false, Waits.AtTheCap)]
    [InlineData(FrameCap.Fps30, 200, 144, 144, true, Waits.InsideTheDisplaysPeriod)]
    [InlineData(FrameCap.Fps60, 75, 0, 75, false, Waits.AtTheCap)]
    public void The_cap_in_force_comes_from_the_command_line_over_the_setting_and_from_the_display(
        FrameCap setting, int? maxFps, int displayRate, int budgetRate, bool verticalSync, Waits waits)
    {
        var pace = FramePace.For(setting, maxFps, displayRate);

        Assert.Equal(1.0 / budgetRate, pace.BudgetSeconds, 12);
        Assert.Equal(verticalSync, pace.VerticalSync);
        switch (waits)
        {
            case Waits.AtTheCap:
                Assert.Equal(pace.BudgetSeconds, pace.TurnSeconds, 12);
                break;
            case Waits.ForNothing:
                Assert.Equal(0, pace.TurnSeconds);
                break;
            // At 144 Hz the budget is about 6.94 ms, so the turn must lie between about 3.47 and
            // 6.60 ms.
            default:
                // Turns shorter than the display's period never hold back a frame the display shows at its refresh.
                Assert.InRange(pace.TurnSeconds, pace.BudgetSeconds / 2, pace.BudgetSeconds * 0.95);
                break;
        }
    }
}
