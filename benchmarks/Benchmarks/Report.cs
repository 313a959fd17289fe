namespace Benchmarks;

internal static class Report
{
    /// <param name="measured">Not a number where the figure could not be measured, which is then said.</param>
    public static void Line(string what, double measured, double target, string unit) => Console.WriteLine(
        double.IsNaN(measured)
            ? $"{what,-72}{"not measured",12}{$"{target} {unit}",12}"
            : $"{what,-72}{$"{measured.ToString(FormatFor(target))} {unit}",12}{$"{target} {unit}",12}"
                + (measured <= target ? "" : "  missed"));

    /// <summary>A figure with no target of its own, printed for comparison.</summary>
    public static void Note(string what, double measured, string unit) =>
        Console.WriteLine($"{what,-72}{$"{measured:0.00} {unit}",12}");

    public static double Percentile(this List<double> samples, int percent) =>
        samples.Order().ElementAt((samples.Count - 1) * percent / 100);

    public static double Median(this List<double> samples) => samples.Percentile(50);

    /// <summary>A target below a tenth gets a third decimal, so that a figure beside it shows which side it lies on.</summary>
    private static string FormatFor(double target) => target < 0.1 ? "0.000" : "0.00";
}
