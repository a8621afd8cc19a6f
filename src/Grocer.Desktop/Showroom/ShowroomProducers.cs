using System.Numerics;
using Grocer.Engine;
using Grocer.Game;

namespace Grocer.Desktop;

/// <summary>
/// The producers' yard behind the showroom's back wall: every producer the game has, one row of
/// beds and rows of machines, each showing its working look (growing sprouts, turning wheels,
/// lit lamps). They only play their look; nothing is grown or fed here.
/// </summary>
internal static class ShowroomProducers
{
    /// <summary>Gap between two producers of a row, and the depth of a row.</summary>
    public const float Gap = 0.8f, RowDepth = 4.2f;

    /// <summary>Where the first row's middle stands.</summary>
    public static readonly Vector3 YardAt = new(0f, 0f, 7.5f);

    /// <summary>The most width one row may take.</summary>
    public const float RowWidth = 24f;

    /// <summary>Builds every producer under a "Producers" object, rows from the wall backwards; returns each row's width.</summary>
    public static IReadOnlyList<float> Build(World world)
    {
        GameObject yard = world.CreateObject("Producers", YardAt);
        var rows = new List<List<ProductName>> { new() };
        float used = 0f;
        foreach (ProductName output in ProducerLooks.Outputs().OrderBy(o => ProducerLooks.InputsOf(o).Count))
        {
            float width = ProducerLooks.Footprint(output).X;
            if (used > 0f && used + Gap + width > RowWidth)
            {
                rows.Add(new List<ProductName>());
                used = 0f;
            }

            used += (used > 0f ? Gap : 0f) + width;
            rows[^1].Add(output);
        }

        for (int r = 0; r < rows.Count; r++) BuildRow(yard.transform, rows[r], r * RowDepth);
        return rows.Select(RowWidthOf).ToList();
    }

    private static void BuildRow(Transform yard, List<ProductName> row, float z)
    {
        float x = -RowWidthOf(row) / 2f;
        foreach (ProductName output in row)
        {
            float width = ProducerLooks.Footprint(output).X;
            Producer producer = ProducerLooks.Build(output, yard, new Vector3(x + width / 2f, 0f, z));
            x += width + Gap;
            ShowWorking(producer);
        }
    }

    private static float RowWidthOf(List<ProductName> row) => row.Sum(o => ProducerLooks.Footprint(o).X) + Gap * (row.Count - 1);

    // The producer's own steps stay off (there is no market to serve) and so do its tray labels,
    // which would count nothing; its look plays "Work".
    private static void ShowWorking(Producer producer)
    {
        producer.enabled = false;
        foreach (ProducerUI label in producer.gameObject.GetComponentsInChildren<ProducerUI>(true)) label.gameObject.SetActive(false);
        producer.growObj?.SetActive(true);
        producer.GetComponent<Animator>()?.SetInteger(Producer.StateParameter, Producer.WorkValue);
    }
}
