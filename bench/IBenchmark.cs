namespace Bench;

/// <summary>One measurement: warms up, measures, and returns its single result line "NAME key=value …".</summary>
public interface IBenchmark
{
    string Name { get; }
    string Run();
}
