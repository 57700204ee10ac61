/*
 * Builds the SVG text by hand in one pass over the reports. These must come grouped by story and
 * in round order, because a point's x is its list index and a new story is noticed only against
 * the report before it. Draw lays down the grid, then gathers each curve's points as "x,y"
 * strings, and Flush turns a gathered run into a line with dots and empties the list for the next
 * run.
 */
using Vortelline.Proving;
using System.Globalization;
using System.Text;

namespace Vortelline.LevelTool.Check;

/// <summary>The difficulty curve as an SVG drawing: the noisy win rate and the median bunnies to win, round by round, area after area.</summary>
internal static class CurvePlot
{
    private const int Step = 24;
    private const int Left = 50;
    private const int Top = 30;
    private const int Height = 240;
    /// <summary>
    /// Top of the right-hand scale; a higher median is drawn on the top edge.
    /// </summary>
    private const int MaxBunnies = 6;

    public static string Draw(IReadOnlyList<RoundReport> reports)
    {
        // A culture with decimal commas would break the "x,y" pairs that Flush splits.
        var c = CultureInfo.InvariantCulture;
        int width = Left + Step * reports.Count + 60;
        var svg = new StringBuilder();
        svg.Append(c, $"<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"{width}\" height=\"{Top + Height + 60}\" font-family=\"sans-serif\" font-size=\"11\">\n");
        svg.Append(c, $"<rect width=\"{width}\" height=\"{Top + Height + 60}\" fill=\"white\"/>\n");
        for (int p = 0; p <= 100; p += 25)
        {
            // SVG y grows downward: 100% lies at 30, 25% at 210 and 0% at 270.
            double y = Top + Height * (1 - p / 100.0);
            svg.Append(c, $"<line x1=\"{Left}\" y1=\"{y:0.#}\" x2=\"{width - 50}\" y2=\"{y:0.#}\" stroke=\"#ddd\"/><text x=\"{Left - 6}\" y=\"{y + 4:0.#}\" text-anchor=\"end\" fill=\"#1565c0\">{p}%</text>");
            svg.Append(c, $"<text x=\"{width - 44}\" y=\"{y + 4:0.#}\" fill=\"#c62828\">{MaxBunnies * p / 100.0:0.#}</text>\n");
        }
        var wins = new List<string>();
        var bunnies = new List<string>();
        for (int i = 0; i < reports.Count; i++)
        {
            RoundReport r = reports[i];
            // The half step centres a round in its column: the first sits at 62, its story line at
            // 50.
            double x = Left + Step * (i + 0.5);
            if (i == 0 || reports[i - 1].Story != r.Story)
            {
                svg.Append(c, $"<line x1=\"{x - Step / 2.0:0.#}\" y1=\"{Top}\" x2=\"{x - Step / 2.0:0.#}\" y2=\"{Top + Height}\" stroke=\"#888\"/><text x=\"{x - Step / 2.0 + 4:0.#}\" y=\"{Top - 8}\">story {r.Story}</text>\n");
                // Flushed before this round's points are added, so no line joins two stories.
                Flush(svg, wins, "#1565c0");
                Flush(svg, bunnies, "#c62828");
            }
            if (r.Model is { } m)
            {
                wins.Add(string.Create(c, $"{x:0.#},{Top + Height * (1 - m.WinRate):0.#}"));
                // A median of 3 gives y 150; a null one ends the run, so the line does not bridge
                // that round.
                if (m.MedianBunnies is double b) bunnies.Add(string.Create(c, $"{x:0.#},{Top + Height * (1 - Math.Min(b, MaxBunnies) / MaxBunnies):0.#}"));
                else Flush(svg, bunnies, "#c62828");
            }
            if (r.Round % 5 == 0) svg.Append(c, $"<text x=\"{x:0.#}\" y=\"{Top + Height + 14}\" text-anchor=\"middle\">{r.Round}</text>\n");
        }
        // No story change follows the last area, so its runs are written here.
        Flush(svg, wins, "#1565c0");
        Flush(svg, bunnies, "#c62828");
        svg.Append(c, $"<text x=\"{Left}\" y=\"{Top + Height + 36}\" fill=\"#1565c0\">noisy win rate (left scale)</text>");
        svg.Append(c, $"<text x=\"{Left + 200}\" y=\"{Top + Height + 36}\" fill=\"#c62828\">median bunnies a noisy player uses to win (right scale)</text>\n");
        svg.Append("</svg>\n");
        return svg.ToString();
    }

    // A line for each run of rounds that have a figure; a gap where one has none.
    private static void Flush(StringBuilder svg, List<string> points, string colour)
    {
        if (points.Count > 0)
        {
            svg.Append($"<polyline fill=\"none\" stroke=\"{colour}\" stroke-width=\"2\" points=\"{string.Join(' ', points)}\"/>\n");
            foreach (string p in points) svg.Append($"<circle cx=\"{p.Split(',')[0]}\" cy=\"{p.Split(',')[1]}\" r=\"2.5\" fill=\"{colour}\"/>\n");
        }
        points.Clear();
    }
}
