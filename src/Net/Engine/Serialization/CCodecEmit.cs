using System.Linq.Expressions;
using System.Reflection;

namespace VARN.Engine.NetworkCommon;

/// <summary>Pieces of code the compiled readers and writers share: flags, nesting marks and counted loops.</summary>
internal static class CCodecEmit
{
    private static readonly MethodInfo s_WriteByte = typeof(CByteWriter).GetMethod(nameof(CByteWriter.WriteByte))!;
    private static readonly MethodInfo s_WriteInt32 = typeof(CByteWriter).GetMethod(nameof(CByteWriter.WriteInt32))!;
    private static readonly MethodInfo s_ReadFlag = typeof(CByteReader).GetMethod(nameof(CByteReader.ReadFlag))!;
    private static readonly MethodInfo s_EnterNested = typeof(CByteReader).GetMethod(nameof(CByteReader.EnterNested))!;
    private static readonly MethodInfo s_ExitNested = typeof(CByteReader).GetMethod(nameof(CByteReader.ExitNested))!;

    public static Expression WriteFlag(Expression writer, byte flag) => Expression.Call(writer, s_WriteByte, Expression.Constant(flag));

    public static Expression WriteCount(Expression writer, Expression count) => Expression.Call(writer, s_WriteInt32, count);

    /// <summary>True when the flag byte says the value is absent (or cannot be read).</summary>
    public static Expression IsAbsent(Expression reader) =>
        Expression.Equal(Expression.Call(reader, s_ReadFlag), Expression.Constant((byte)1));

    /// <summary>The body wrapped in the reader's nesting guard.</summary>
    public static Expression Nested(Expression reader, Expression body) =>
        Expression.Block(Expression.Call(reader, s_EnterNested), body, Expression.Call(reader, s_ExitNested));

    /// <summary>for (i = 0; i &lt; count; i++) body(i)</summary>
    public static Expression For(Expression count, Func<Expression, Expression> body)
    {
        var index = Expression.Variable(typeof(int), "i");
        var end = Expression.Variable(typeof(int), "end");
        var done = Expression.Label("done");
        return Expression.Block(new[] { index, end },
            Expression.Assign(end, count),
            Expression.Assign(index, Expression.Constant(0)),
            Expression.Loop(
                Expression.IfThenElse(Expression.LessThan(index, end),
                    Expression.Block(body(index), Expression.PreIncrementAssign(index)),
                    Expression.Break(done)),
                done));
    }
}
