using Ostrana.Engine.UI;

namespace Ostrana.Game.Menus;

/// <summary>Bars standing on the chart's floor, as tall as their value against the largest one; the bars are made once.</summary>
public sealed class BarChart : Component
{
    public Image[] Bars = [];
    public float Height;

    /// <summary>Shows the first values on the bars; bars beyond them, and bars of value 0, are hidden.</summary>
    public void Show(IReadOnlyList<double> values)
    {
        ArgumentNullException.ThrowIfNull(values);
        var largest = 0.0;
        for (var i = 0; i < values.Count && i < Bars.Length; i++)
        {
            largest = Math.Max(largest, values[i]);
        }

        for (var i = 0; i < Bars.Length; i++)
        {
            var value = i < values.Count ? values[i] : 0;
            var bar = Bars[i];
            bar.GameObject.SetActive(value > 0 && largest > 0);
            if (bar.GetComponent<RectTransform>() is { } rect && largest > 0)
            {
                rect.SizeDelta = rect.SizeDelta with { Y = (float)(Height * value / largest) };
            }
        }
    }
}
