/*
 * Collects the soak's findings and turns them into a summary and a verdict. Exceptions, stuck
 * matches and leftovers each raise a counter and go through Problem, which stores the text and
 * echoes it to standard error at once. Clean is computed from those counters, and Print writes the
 * totals after the run.
 */
using System.Globalization;

namespace Siegeworks.Soak;

/// <summary>What the soak found: exceptions, stuck matches, leftovers after teardown, and managed memory over time.</summary>
internal sealed class SoakReport
{
    private readonly Dictionary<string, int> exceptions = [];
    private readonly List<string> problems = [];

    public int Matches { get; private set; }

    public int Exceptions { get; private set; }

    public int Stuck { get; private set; }

    public int Leftovers { get; private set; }

    public List<(int Matches, long ManagedBytes, long WorkingSet)> Memory { get; } = [];

    /// <summary>
    /// Memory samples take no part in the verdict: growth shows in the printed table but does not
    /// change the exit code.
    /// </summary>
    public bool Clean => Exceptions == 0 && Stuck == 0 && Leftovers == 0;

    public void Played() => Matches++;

    public void Exception(SoakPlan plan, Exception e)
    {
        Exceptions++;
        // Type, message and top stack line form the key, so repeats of one failure share a count;
        // a message that varies splits them.
        string key = $"{e.GetType().Name}: {e.Message} at {e.StackTrace?.Split('\n').FirstOrDefault()?.Trim()}";
        exceptions[key] = exceptions.GetValueOrDefault(key) + 1;
        Problem($"exception in {plan}: {key}");
    }

    public void StuckMatch(SoakPlan plan, string what)
    {
        Stuck++;
        Problem($"stuck in {plan}: {what}");
    }

    public void Leftover(SoakPlan plan, int objects, int baseObjects, int bodies, int baseBodies)
    {
        Leftovers++;
        Problem($"after teardown of {plan}: {objects} objects (baseline {baseObjects}), {bodies} bodies (baseline {baseBodies})");
    }

    public void SampleMemory()
    {
        // The full collection leaves out garbage that is merely waiting to be collected, which
        // makes samples comparable.
        long managed = GC.GetTotalMemory(forceFullCollection: true);
        Memory.Add((Matches, managed, Environment.WorkingSet));
    }

    public void Print(TextWriter output)
    {
        output.WriteLine($"{Matches} matches: {Exceptions} exceptions, {Stuck} stuck, {Leftovers} teardowns above the baseline");
        foreach (var (key, count) in exceptions) output.WriteLine($"  {count} × {key}");
        // The cap keeps the summary short; Problem already wrote every entry when it was found.
        foreach (var problem in problems.Take(20)) output.WriteLine($"  {problem}");
        output.WriteLine("managed memory after a full collection, and the working set:");
        foreach (var (matches, managed, working) in Memory)
            output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"  after {matches,5} matches: {managed / 1048576.0,7:F1} MB managed, {working / 1048576.0,7:F1} MB working set"));
    }

    private void Problem(string text)
    {
        problems.Add(text);
        Console.Error.WriteLine(text);
    }
}
