/*
 * Encodes and decodes one class type by building expression trees from its prepared fields and
 * compiling them into a writer and a reader delegate. SetFields has to come before the first
 * write, read or CompileAhead, because a delegate keeps the field list it was built from. Write
 * and Read handle the flag byte and then call their delegate, while EmitWrite and EmitRead give
 * the same logic as a tree for an enclosing codec to embed. Both routes share WriteFields and
 * ReadFields, which must agree on order and widths.
 */
using System.Linq.Expressions;
using System.Reflection;

namespace VARN.Engine.NetworkCommon;

/// <summary>
/// A record or message: flag byte 1 when absent, else 0 and each prepared field in order. Its fields are written
/// and read by one compiled block each, built on first use, with nested records and collections expanded in place.
/// </summary>
internal sealed class CClassCodec<T> : CValueCodec<T?>
    where T : class
{
    /// <summary>
    /// The generated code calls these internal helpers through reflection handles. The binding
    /// flags have to match each helper's visibility and kind: one made public, or turned from
    /// static to instance, would not be found and its handle would be null.
    /// </summary>
    private static readonly MethodInfo s_OpenItem = typeof(CByteWriter).GetMethod(nameof(CByteWriter.OpenItem), BindingFlags.NonPublic | BindingFlags.Instance)!;
    private static readonly MethodInfo s_CloseItem = typeof(CByteWriter).GetMethod(nameof(CByteWriter.CloseItem), BindingFlags.NonPublic | BindingFlags.Instance)!;
    private static readonly MethodInfo s_TextRoom = typeof(CByteWriter).GetMethod(nameof(CByteWriter.TextRoom), BindingFlags.NonPublic | BindingFlags.Static)!;
    private static readonly MethodInfo s_PutText = typeof(CByteWriter).GetMethod(nameof(CByteWriter.PutText), BindingFlags.NonPublic | BindingFlags.Static)!;
    private static readonly MethodInfo s_PutByte = typeof(CByteWriter).GetMethod(nameof(CByteWriter.PutByte), BindingFlags.NonPublic | BindingFlags.Static)!;
    private static readonly MethodInfo s_TakeRun = typeof(CByteReader).GetMethod(nameof(CByteReader.TakeRun), BindingFlags.NonPublic | BindingFlags.Instance)!;
    private static readonly MethodInfo s_SetInitOnly = typeof(CClassCodec<T>).GetMethod(nameof(SetInitOnly), BindingFlags.NonPublic | BindingFlags.Static)!;

    private CPreparedField[] m_Fields = Array.Empty<CPreparedField>();
    /// <summary>
    /// Null until first needed. No lock guards them: threads that arrive together may each compile
    /// one, and the last stored stays, all built from the same fields.
    /// </summary>
    private Action<CByteWriter, T>? m_WriteFields;
    private Func<CByteReader, T>? m_ReadFields;

    public override int MinWireSize => 1;

    /// <summary>Filled after the codec is cached, so a class that contains itself finds its own codec.</summary>
    public void SetFields(IEnumerable<CPreparedField> fields) => m_Fields = fields.ToArray();

    public override void Write(CByteWriter writer, T? value)
    {
        if (value is null)
        {
            writer.WriteByte(1);
            return;
        }
        writer.WriteByte(0);
        (m_WriteFields ?? CompileWriter())(writer, value);
    }

    public override T? Read(CByteReader reader)
    {
        // Only 1 means absent; any other flag value goes on to the fields. At the end of the data
        // ReadFlag gives 1, so a record cut off before its flag reads as null.
        if (reader.ReadFlag() == 1)
            return null;
        return (m_ReadFields ?? CompileReader())(reader);
    }

    internal override void CompileAhead()
    {
        if (m_WriteFields is null)
            CompileWriter();
        if (m_ReadFields is null)
            CompileReader();
    }

    internal override Expression EmitWrite(Expression writer, Expression value, CCodecInliner inliner)
    {
        // A refused type takes the base class's form instead of being expanded here; a class that
        // contains itself would otherwise expand without end. Leave is owed only after a
        // successful TryEnter.
        if (!inliner.TryEnter(typeof(T)))
            return base.EmitWrite(writer, value, inliner);
        var record = Expression.Variable(typeof(T), "record");
        var code = Expression.Block(new[] { record },
            Expression.Assign(record, value),
            Expression.IfThenElse(Expression.Equal(record, Expression.Constant(null, typeof(T))),
                CCodecEmit.WriteFlag(writer, 1),
                WriteFields(writer, record, inliner, withFlag: true)));
        inliner.Leave();
        return code;
    }

    internal override Expression EmitRead(Expression reader, CCodecInliner inliner)
    {
        if (!inliner.TryEnter(typeof(T)))
            return base.EmitRead(reader, inliner);
        var code = Expression.Condition(CCodecEmit.IsAbsent(reader), Expression.Constant(null, typeof(T)), ReadFields(reader, inliner));
        inliner.Leave();
        return code;
    }

    private Action<CByteWriter, T> CompileWriter()
    {
        var writer = Expression.Parameter(typeof(CByteWriter), "writer");
        var value = Expression.Parameter(typeof(T), "value");
        var code = WriteFields(writer, value, new CCodecInliner(typeof(T)), withFlag: false);
        return m_WriteFields = Expression.Lambda<Action<CByteWriter, T>>(code, writer, value).Compile();
    }

    private Func<CByteReader, T> CompileReader()
    {
        var reader = Expression.Parameter(typeof(CByteReader), "reader");
        var code = ReadFields(reader, new CCodecInliner(typeof(T)));
        return m_ReadFields = Expression.Lambda<Func<CByteReader, T>>(code, reader).Compile();
    }

    /// <summary>
    /// The fields in order. Each stretch of fixed runs and texts is one item: its room, texts at their largest,
    /// is taken in one check, then its values are put without further checks. Records and collections between
    /// them write themselves. With the flag, it opens the first run (which is then always a fixed one).
    /// </summary>
    private Expression WriteFields(Expression writer, Expression record, CCodecInliner inliner, bool withFlag)
    {
        var steps = new List<Expression>();
        var item = new List<CFieldRun>();
        bool flagPending = withFlag;
        // The 1 makes Split leave a byte for the flag at the head of the first run, which shifts
        // that run's offsets and counts in its size.
        foreach (var run in CFieldRun.Split(m_Fields, withFlag ? 1 : 0))
        {
            if (run.IsFixed || IsText(run))
            {
                item.Add(run);
                continue;
            }
            // Pending fields have to be emitted before the nested value, or they would follow it
            // on the wire.
            Close();
            // Only the first field is used, so a run that is neither fixed nor text must hold
            // exactly one.
            var field = run.Fields[0].Field;
            steps.Add(field.PreparedType.Codec.EmitWrite(writer, Expression.Field(record, field.Field), inliner));
        }
        Close();
        steps.Add(Expression.Empty());
        return Expression.Block(steps);

        void Close()
        {
            if (item.Count == 0)
                return;
            steps.Add(WriteItem(writer, record, item, flagPending));
            flagPending = false;
            item.Clear();
        }
    }

    private static bool IsText(CFieldRun run) => !run.IsFixed && run.Fields[0].Field.PreparedType.Codec is CStringCodec;

    /// <summary>
    /// Generates one item. For a nested record with an int and the text "ab", the fixed run is 5
    /// bytes (flag 1, int 4) and the text's room is 4 + 2 * 3 = 10, so 15 are opened. The int goes
    /// to offset 1, the text's count to 5 and its two bytes to 9; CloseItem then sets the end at
    /// 11, giving the spare 4 back.
    /// </summary>
    private static Expression WriteItem(Expression writer, Expression record, List<CFieldRun> runs, bool withFlag)
    {
        var at = Expression.Variable(typeof(int), "at");
        var buffer = Expression.Variable(typeof(byte[]), "buffer");
        var variables = new List<ParameterExpression> { at, buffer };
        var steps = new List<Expression>();
        // Each text is read once: the room taken for it is the room it is written into.
        var texts = new Dictionary<CFieldRun, ParameterExpression>();
        Expression room = Expression.Constant(runs.Where(r => r.IsFixed).Sum(r => r.Size));
        foreach (var run in runs.Where(r => !r.IsFixed))
        {
            var text = Expression.Variable(typeof(string), "text");
            variables.Add(text);
            texts.Add(run, text);
            steps.Add(Expression.Assign(text, Expression.Field(record, run.Fields[0].Field.Field)));
            // Checked, because a sum that wrapped would open too little room, and the fixed-width
            // puts, which test no bounds, would write past the buffer.
            room = Expression.AddChecked(room, Expression.Call(s_TextRoom, text));
        }
        steps.Add(Expression.Assign(at, Expression.Call(writer, s_OpenItem, room)));
        // Fetched after OpenItem, which may grow the writer and so replace its array; an earlier
        // reference would send the puts into the old one.
        steps.Add(Expression.Assign(buffer, Expression.Property(writer, nameof(CByteWriter.Buffer))));
        foreach (var run in runs)
        {
            if (!run.IsFixed)
            {
                steps.Add(Expression.Assign(at, Expression.Call(s_PutText, buffer, at, texts[run])));
                continue;
            }
            if (withFlag)
            {
                steps.Add(Expression.Call(s_PutByte, buffer, at, Expression.Constant((byte)0)));
                withFlag = false;
            }
            foreach (var (field, offset) in run.Fields)
                steps.Add(field.PreparedType.Codec.EmitPut(buffer, Offset(at, offset), Expression.Field(record, field.Field)));
            steps.Add(Expression.AddAssign(at, Expression.Constant(run.Size)));
        }
        steps.Add(Expression.Call(writer, s_CloseItem, at));
        return Expression.Block(variables, steps);
    }

    /// <summary>
    /// A new object made with its parameterless constructor, each field read and assigned in order, inside the
    /// nesting guard. A fixed run that fits is read in one block; one that does not is read field by field, so a
    /// cut body still yields the fields before the cut.
    /// </summary>
    private Expression ReadFields(Expression reader, CCodecInliner inliner)
    {
        // Interfaces and abstract classes count as having no constructor. The failure is placed in
        // the generated code, so such a type can still be written and throws only when a present
        // value is read.
        var constructor = typeof(T).IsAbstract ? null : typeof(T).GetConstructor(Type.EmptyTypes);
        if (constructor is null)
            return Expression.Throw(Expression.New(typeof(MissingMethodException).GetConstructor(new[] { typeof(string) })!,
                Expression.Constant($"{typeof(T).Name} has no parameterless constructor")), typeof(T));
        var record = Expression.Variable(typeof(T), "record");
        var steps = new List<Expression>();
        foreach (var run in CFieldRun.Split(m_Fields, 0))
        {
            // For a fixed run this is the fallback. With an int and a long (12 bytes) and 6 bytes
            // left, TakeRun gives -1 and takes nothing; the int is then read from 4 bytes, and the
            // long becomes 0 and marks missing data.
            var oneByOne = run.Fields.Select(f => Assign(record, f.Field.Field, f.Field.PreparedType.Codec.EmitRead(reader, inliner))).ToList();
            if (!run.IsFixed)
            {
                steps.AddRange(oneByOne);
                continue;
            }
            var at = Expression.Variable(typeof(int), "at");
            var data = Expression.Variable(typeof(byte[]), "data");
            var gets = new List<Expression> { Expression.Assign(data, Expression.Property(reader, nameof(CByteReader.Data))) };
            gets.AddRange(run.Fields.Select(f => Assign(record, f.Field.Field, f.Field.PreparedType.Codec.EmitGet(data, Offset(at, f.Offset)))));
            steps.Add(Expression.Block(new[] { at, data },
                Expression.Assign(at, Expression.Call(reader, s_TakeRun, Expression.Constant(run.Size))),
                Expression.IfThenElse(Expression.GreaterThanOrEqual(at, Expression.Constant(0)),
                    Expression.Block(gets), Expression.Block(oneByOne))));
        }
        // A block has the type of its last step; this makes it void, where a field assignment
        // would leave the field's type.
        steps.Add(Expression.Empty());
        return Expression.Block(typeof(T), new[] { record },
            Expression.Assign(record, Expression.New(constructor)),
            CCodecEmit.Nested(reader, Expression.Block(steps)),
            record);
    }

    private static Expression Offset(Expression at, int offset) =>
        offset == 0 ? at : Expression.Add(at, Expression.Constant(offset));

    /// <summary>
    /// Expression.Assign refuses a readonly field, so such a field is set through reflection, its
    /// value boxed by the Convert.
    /// </summary>
    private static Expression Assign(Expression record, FieldInfo field, Expression value) => field.IsInitOnly
        ? Expression.Call(s_SetInitOnly, Expression.Constant(field), record, Expression.Convert(value, typeof(object)))
        : Expression.Assign(Expression.Field(record, field), value);

    private static void SetInitOnly(FieldInfo field, T record, object? value) => field.SetValue(record, value);
}
