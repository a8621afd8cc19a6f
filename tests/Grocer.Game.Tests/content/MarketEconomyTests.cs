using Grocer.Game.Tests.Support;

namespace Grocer.Game.Tests;

/// <summary>
/// The shape of the markets' economy as the shipped tables give it: each market costs more than
/// the one before, a chain's prices rise along it, and the money a new market gives cannot buy
/// half of its opening.
/// </summary>
public sealed class MarketEconomyTests : IDisposable
{
    private const int Markets = 4;

    private readonly GameTestWorld game = GameTestWorld.WithShippedContent();

    public MarketEconomyTests()
    {
        new Engine.GameObject("XMLManager").AddComponent<XMLManager>();
    }

    public void Dispose() => game.Dispose();

    private static XMLTable Chain(int market) => XMLManager.GetTable("MarketUnlock_" + market) ?? throw new Xunit.Sdk.XunitException($"market {market} has no unlock table");

    // The main chain: from the first row, each time the named row shown next, the one that leads
    // on before one that ends (a worker off to the side); upgrades are side branches.
    private static List<XMLTableRow> MainChain(int market)
    {
        XMLTable table = Chain(market);
        var chain = new List<XMLTableRow>();
        XMLTableRow? row = table.GetRowByID(1);
        while (row != null && chain.Count <= table.Count)
        {
            chain.Add(row);
            List<XMLTableRow> next = Next(table, row).Where(r => !string.IsNullOrEmpty(r.Name)).ToList();
            row = next.FirstOrDefault(r => Next(table, r).Any()) ?? next.FirstOrDefault();
        }

        return chain;
    }

    private static IEnumerable<XMLTableRow> Next(XMLTable table, XMLTableRow row)
    {
        string next = row.GetString("nextStep");
        return next.Length == 0 ? Enumerable.Empty<XMLTableRow>() : StringUtil.SplitToIntList(next).Select(id => table.GetRowByID(id)!);
    }

    private static int Cost(IEnumerable<XMLTableRow> rows) => rows.Sum(r => r.GetInt("unlockPrice"));

    [Fact]
    public void Each_market_costs_more_in_all_than_the_one_before()
    {
        int[] totals = Enumerable.Range(1, Markets).Select(m => Cost(Chain(m).rows)).ToArray();
        for (int m = 1; m < Markets; m++) Assert.True(totals[m] > totals[m - 1], $"market {m + 1} costs {totals[m]}, market {m} {totals[m - 1]}");
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void A_main_chain_ends_where_nothing_follows_and_its_second_half_costs_more_than_its_first(int market)
    {
        List<XMLTableRow> chain = MainChain(market);
        Assert.Empty(Next(Chain(market), chain[^1]));
        int half = chain.Count / 2;
        int first = Cost(chain.Take(half)), second = Cost(chain.Skip(chain.Count - half));
        Assert.True(second > first, $"market {market}: the first half costs {first}, the second {second}");
    }

    [Theory]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void The_new_market_reward_buys_less_than_half_of_a_later_market_s_first_half(int market)
    {
        List<XMLTableRow> chain = MainChain(market);
        int firstHalf = Cost(chain.Take(chain.Count / 2));
        Assert.True(ScenesManager.GetNewMarketReward() * 2 < firstHalf, $"market {market}: the reward {ScenesManager.GetNewMarketReward()} against a first half of {firstHalf}");
    }
}
