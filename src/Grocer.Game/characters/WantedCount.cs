using System.Globalization;

namespace Grocer.Game;

/// <summary>
/// The text of a shopper's sign, held units over wanted units ("1/3"). The counts a list can
/// ask for are made once, so a sign that changes as units land builds no text.
/// </summary>
public static class WantedCount
{
    // Index held * (MaxUnits + 1) + wanted, for 0..MaxUnits each.
    private static readonly string[] Texts = Build();

    /// <summary>"held/wanted".</summary>
    public static string Of(int held, int wanted)
    {
        const int side = Customers.MaxUnits + 1;
        if ((uint)held < side && (uint)wanted < side) return Texts[(held * side) + wanted];
        return Format(held, wanted);
    }

    private static string[] Build()
    {
        const int side = Customers.MaxUnits + 1;
        var texts = new string[side * side];
        for (int h = 0; h < side; h++)
        {
            for (int w = 0; w < side; w++) texts[(h * side) + w] = Format(h, w);
        }

        return texts;
    }

    private static string Format(int held, int wanted)
        => held.ToString(CultureInfo.InvariantCulture) + "/" + wanted.ToString(CultureInfo.InvariantCulture);
}
