using System.Runtime.CompilerServices;

namespace Grocer.Engine;

/// <summary>
/// Argument arrays for listeners that take <c>object[]</c>, lent for one call and taken back:
/// a value written into a slot goes into the box the slot already holds when it is of the same
/// type, so a steady stream of calls of one shape allocates nothing. A call made while another
/// holds an array rents a second one, so the values a listener reads never change during its
/// call. The array and its boxes stay the lender's: a listener reads the values out and keeps
/// neither past its call.
/// </summary>
public sealed class LentArguments
{
    private readonly Stack<object[]>[] free;

    /// <summary>Arrays of 1 to <paramref name="maxLength"/> items.</summary>
    public LentArguments(int maxLength)
    {
        free = new Stack<object[]>[maxLength];
        for (int i = 0; i < maxLength; i++) free[i] = new Stack<object[]>();
    }

    /// <summary>An array of <paramref name="length"/> items, each still holding what it held when it was last given back.</summary>
    public object[] Rent(int length)
    {
        if (length < 1 || length > free.Length) throw new ArgumentOutOfRangeException(nameof(length), length, $"1 to {free.Length} items");
        return free[length - 1].TryPop(out object[]? args) ? args : new object[length];
    }

    /// <summary>Takes back an array from <see cref="Rent"/>.</summary>
    public void Return(object[] args)
    {
        if (args.Length >= 1 && args.Length <= free.Length) free[args.Length - 1].Push(args);
    }

    /// <summary>Writes <paramref name="value"/> into item <paramref name="index"/>, into its box when it holds one of the type.</summary>
    public static void Put<T>(object[] args, int index, T value)
        where T : struct
    {
        object? box = args[index];
        if (box != null && box.GetType() == typeof(T)) Unsafe.Unbox<T>(box) = value;
        else args[index] = value;
    }
}
