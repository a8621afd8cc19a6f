using BenchmarkDotNet.Columns;
using BenchmarkDotNet.Reports;
using BenchmarkDotNet.Running;

namespace Grocer.Bench;

/// <summary>The benchmark's own name (as given on the command line) beside BenchmarkDotNet's type name.</summary>
public sealed class CaseColumn : IColumn
{
    /// <inheritdoc />
    public string Id => nameof(CaseColumn);

    /// <inheritdoc />
    public string ColumnName => "Case";

    /// <inheritdoc />
    public bool AlwaysShow => true;

    /// <inheritdoc />
    public ColumnCategory Category => ColumnCategory.Job;

    /// <inheritdoc />
    public int PriorityInCategory => -10;

    /// <inheritdoc />
    public bool IsNumeric => false;

    /// <inheritdoc />
    public UnitType UnitType => UnitType.Dimensionless;

    /// <inheritdoc />
    public string Legend => "the benchmark's name on the command line";

    /// <inheritdoc />
    public string GetValue(Summary summary, BenchmarkCase benchmarkCase) => NameOf(benchmarkCase.Descriptor.Type);

    /// <inheritdoc />
    public string GetValue(Summary summary, BenchmarkCase benchmarkCase, SummaryStyle style) => GetValue(summary, benchmarkCase);

    /// <inheritdoc />
    public bool IsDefault(Summary summary, BenchmarkCase benchmarkCase) => false;

    /// <inheritdoc />
    public bool IsAvailable(Summary summary) => true;

    /// <summary>The name a benchmark class gives itself; building one runs no setup.</summary>
    public static string NameOf(Type type) => ((GameBenchmark)Activator.CreateInstance(type)!).Name;
}
