namespace Benchmarks;

internal static class Report
{
    public static void Line(string what, double measured, double target, string unit) => Console.WriteLine(
        $"{what,-62}{$"{measured:0.00} {unit}",12}{$"{target} {unit}",12}{(measured <= target ? "" : "  missed")}");

    public static double Percentile(this List<double> samples, int percent) =>
        samples.Order().ElementAt((samples.Count - 1) * percent / 100);

    public static double Median(this List<double> samples) => samples.Percentile(50);
}
