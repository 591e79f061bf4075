using Siegeworks.Platform.Objects;
using Siegeworks.Platform.Timing;
using Siegeworks.Platform.UI;

namespace Siegeworks.Game.Store;

/// <summary>On a coin display: shows a balance at once, or counts to it from the one shown, so that coins paid or
/// spent are seen arriving or leaving.</summary>
public sealed class CoinCounter : Component
{
    public const float CountSeconds = 0.5f;

    private readonly char[] digits = new char[11];
    private Text text = null!;
    private Tween? counting;
    private long from;
    private long to;

    /// <summary>The balance the display shows now.</summary>
    public long Shown { get; private set; }

    /// <summary>The counter of <paramref name="display"/>, made on its first use.</summary>
    public static CoinCounter On(Text display) =>
        display.GetComponent<CoinCounter>() ?? display.GameObject.AddComponent(new CoinCounter { text = display });

    public void Show(int coins)
    {
        counting?.Cancel();
        counting = null;
        Write(coins);
    }

    public void CountTo(int coins)
    {
        counting?.Cancel();
        counting = null;
        if (coins == Shown)
        {
            Write(coins);
            return;
        }
        (from, to) = (Shown, coins);
        counting = Scene.Tweens.Value(GameObject, 0f, 1f, CountSeconds, Ease.Linear, Step).OnComplete(() => Write(to));
    }

    private void Step(float t) => Write(from + (long)Math.Round((to - from) * (double)t));

    private void Write(long coins)
    {
        Shown = coins;
        coins.TryFormat(digits, out int length, provider: System.Globalization.CultureInfo.InvariantCulture);
        text.SetValue(digits.AsSpan(0, length));
    }
}
