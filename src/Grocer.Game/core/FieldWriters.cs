using System.Linq.Expressions;
using System.Reflection;
using System.Text.Json;

namespace Grocer.Game;

/// <summary>
/// Compiled writers of one stored field of a record (<see cref="JsonRecord"/>): the field is read
/// as its own type, so writing a record boxes none of its numbers or flags. A null text is
/// written as JSON null and an enumeration as its 64-bit number.
/// </summary>
internal static class FieldWriters
{
    private static readonly MethodInfo WriteInt = Writer(nameof(Utf8JsonWriter.WriteNumber), typeof(int));
    private static readonly MethodInfo WriteLong = Writer(nameof(Utf8JsonWriter.WriteNumber), typeof(long));
    private static readonly MethodInfo WriteBool = Writer(nameof(Utf8JsonWriter.WriteBoolean), typeof(bool));
    private static readonly MethodInfo WriteText = Writer(nameof(Utf8JsonWriter.WriteString), typeof(string));
    private static readonly MethodInfo WriteNull = typeof(Utf8JsonWriter).GetMethod(nameof(Utf8JsonWriter.WriteNull), new[] { typeof(string) })!;

    /// <summary>The writer of <paramref name="field"/> of records of <paramref name="type"/>.</summary>
    public static Action<Utf8JsonWriter, object> For(Type type, FieldInfo field)
    {
        ParameterExpression writer = Expression.Parameter(typeof(Utf8JsonWriter), "writer");
        ParameterExpression record = Expression.Parameter(typeof(object), "record");
        Expression value = Expression.Field(Expression.Convert(record, type), field);
        Expression name = Expression.Constant(field.Name);
        Type t = field.FieldType;
        Expression body = t == typeof(int) ? Expression.Call(writer, WriteInt, name, value)
            : t == typeof(long) ? Expression.Call(writer, WriteLong, name, value)
            : t == typeof(bool) ? Expression.Call(writer, WriteBool, name, value)
            : t == typeof(string) ? WriteTextOrNull(writer, name, value)
            : Expression.Call(writer, WriteLong, name, Expression.ConvertChecked(Expression.Convert(value, Enum.GetUnderlyingType(t)), typeof(long)));
        return Expression.Lambda<Action<Utf8JsonWriter, object>>(body, writer, record).Compile();
    }

    private static MethodInfo Writer(string name, Type value) => typeof(Utf8JsonWriter).GetMethod(name, new[] { typeof(string), value })!;

    private static Expression WriteTextOrNull(ParameterExpression writer, Expression name, Expression value)
        => Expression.Condition(
            Expression.Equal(value, Expression.Constant(null, typeof(string))),
            Expression.Call(writer, WriteNull, name),
            Expression.Call(writer, WriteText, name, value));
}
