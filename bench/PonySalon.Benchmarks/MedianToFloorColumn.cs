/*
 * Adds a summary column that divides each case's median time by that of a floor case, found among
 * the summary's own cases by comparing one named parameter with a given value. Both GetValue
 * overloads end in the same calculation, and a ratio that can't be formed shows as NA.
 */
using System.Globalization;
using BenchmarkDotNet.Columns;
using BenchmarkDotNet.Reports;
using BenchmarkDotNet.Running;

namespace PonySalon.Benchmarks;

/// <summary>Each case's median over the median of the case whose parameter names the floor, in the same run.</summary>
public sealed class MedianToFloorColumn(string parameter, string floorValue) : IColumn
{
    public string Id => $"{nameof(MedianToFloorColumn)}.{parameter}";
    public string ColumnName => "xFloor";
    public bool AlwaysShow => true;
    public ColumnCategory Category => ColumnCategory.Custom;
    public int PriorityInCategory => 0;
    public bool IsNumeric => true;
    public UnitType UnitType => UnitType.Dimensionless;
    public string Legend => $"Median frame over the median frame of {parameter}={floorValue} (the machine's floor)";

    public string GetValue(Summary summary, BenchmarkCase benchmarkCase) => GetValue(summary, benchmarkCase, summary.Style);

    public string GetValue(Summary summary, BenchmarkCase benchmarkCase, SummaryStyle style)
    {
        var floor = summary.BenchmarksCases.FirstOrDefault(c => Equals(c.Parameters[parameter], floorValue));
        var floorMedian = floor is null ? null : summary[floor]?.ResultStatistics?.Median;
        var median = summary[benchmarkCase]?.ResultStatistics?.Median;
        // The "> 0" pattern rejects a missing floor median as well as a zero one, so the division
        // is defined. Medians of 10 ms and 4 ms give 2.50, and the floor's own row gives 1.00.
        return floorMedian is > 0 && median is { } m ? (m / floorMedian.Value).ToString("N2", CultureInfo.InvariantCulture) : "NA";
    }

    public bool IsDefault(Summary summary, BenchmarkCase benchmarkCase) => false;

    public bool IsAvailable(Summary summary) => true;
}
