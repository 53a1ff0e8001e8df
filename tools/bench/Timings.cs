namespace Quillanor.Tools;

/// <summary>How long a piece of work took each time, and how long the floor took right beside it. In milliseconds.</summary>
internal sealed class Timings
{
    private readonly List<double> _work = [];
    private readonly List<double> _floor = [];

    public double Floor => Percentile(_floor, 50);
    public double Median => Percentile(_work, 50);
    public double NinetyNinth => Percentile(_work, 99);
    public double Longest => _work.Max();

    public void Add(double work, double floor)
    {
        _work.Add(work);
        _floor.Add(floor);
    }

    private static double Percentile(List<double> values, int percent) =>
        values.Order().ElementAt((int)Math.Ceiling(values.Count * percent / 100.0) - 1);
}
