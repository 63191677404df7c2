/*
 * Reflects over the record classes listed by ProtocolCatalogue and checks their shape, their use
 * by at least one message, and the ranking kind that derived records preset. The reachability test
 * walks the field types reported by SampleValues.WireFields, starting at the message classes. The
 * ranking theory takes its cases from a table kept by hand, so a new derived ranking record needs
 * a row there. The tests share no mutable state.
 */
using System.Reflection;
using Vendrel.Shared;

namespace Net.Tests.Protocol;

public class SharedRecordShapeTests
{
    private const BindingFlags Declared = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly;

    [Fact]
    public void RecordsArePublicFieldsWithAParameterlessConstructorOnly()
    {
        var records = ProtocolCatalogue.SharedRecords().ToList();
        // An empty catalogue would otherwise let the loop pass without checking anything.
        Assert.NotEmpty(records);
        foreach (var record in records)
        {
            Assert.True(record.GetConstructor(Type.EmptyTypes) is { IsPublic: true }, record.FullName + " constructor");
            // Declared covers static and non-public members too, so a private overload or a static
            // initializer counts as a second constructor and fails.
            Assert.Single(record.GetConstructors(Declared));
            Assert.All(record.GetFields(Declared), f => Assert.True(f.IsPublic && !f.IsStatic, $"{record.Name}.{f.Name}"));
            Assert.Empty(record.GetProperties(Declared));
            Assert.DoesNotContain(record.GetMethods(Declared), m => !m.IsSpecialName);
        }
    }

    [Fact]
    public void EveryRecordTravelsInSomeMessage()
    {
        var reached = new HashSet<Type>();
        var pending = new Stack<Type>(ProtocolCatalogue.AllMessageClasses());
        while (pending.Count > 0)
        {
            var type = pending.Pop();
            // Generic types are unwrapped one level per pass: Dictionary<int, List<X>> pushes int
            // and List<X>, then List<X> pushes X, and only X itself goes on to the field walk.
            var parts = type.IsGenericType ? type.GetGenericArguments() : [type];
            foreach (var part in parts.Select(p => Nullable.GetUnderlyingType(p) ?? p))
            {
                // An unwrapped part goes back on the stack to be examined in its own right. Add
                // returns false for a class already seen, which ends the walk for records that
                // contain themselves.
                if (part != type)
                    pending.Push(part);
                else if (part.IsClass && reached.Add(part))
                {
                    // A base record travels inside its derived ones.
                    if (part.BaseType is { } baseType && baseType != typeof(object))
                        pending.Push(baseType);
                    foreach (var field in SampleValues.WireFields(part))
                        pending.Push(field.FieldType);
                }
            }
        }

        // The names are projected so that a failure lists the unreached records.
        Assert.Empty(ProtocolCatalogue.SharedRecords().Where(r => !reached.Contains(r)).Select(r => r.FullName));
    }

    public static TheoryData<Type, ERankingType> DerivedRankingRecords => new()
    {
        { typeof(CWinPointRankingSeasonInfo), ERankingType.WinPoint },
        { typeof(CChampionshipRankingSeasonInfo), ERankingType.Championship },
        { typeof(CEventChampionshipRankingSeasonInfo), ERankingType.EventChampionship },
        { typeof(CEventQuestCampaignRankingSeasonInfo), ERankingType.EventQuestCampaign },
        { typeof(CTrophyLeagueRankingSeasonInfo), ERankingType.TrophyLeague },
        { typeof(CAnimalRankingRecordInfo), ERankingType.Animal },
        { typeof(CChampionshipRankingRecordInfo), ERankingType.Championship },
        { typeof(CEventChampionshipRankingRecordInfo), ERankingType.EventChampionship },
        { typeof(CTrophyLeagueRankingRecordInfo), ERankingType.TrophyLeague },
    };

    [Theory]
    [MemberData(nameof(DerivedRankingRecords))]
    public void DerivedRankingRecordsPresetTheirKind(Type record, ERankingType kind)
    {
        var instance = Activator.CreateInstance(record)!;
        var field = record.GetField("RankingType")!;
        Assert.Equal(kind, field.GetValue(instance));
        Assert.Contains(record.BaseType, new[] { typeof(CRankingSeasonInfo), typeof(CRankingRecordInfo) });
    }
}
