/*
 * Replaces the facade's exception and answer handlers with recorders, starts a check and pumps
 * frames until an answer arrives or the time runs out. The shared order list lets tests tell
 * whether a report came before the answer.
 */
using VARN.Engine.NetClient;
using VARN.Engine.NetworkCommon;

namespace EndToEnd.Tests;

/// <summary>Runs one version check through the facade and collects what reached its receiver, in order.</summary>
public static class VersionCheckHarness
{
    /// <summary>
    /// AnsweredInsideCall is true when the handler ran before CheckResourceServer returned.
    /// </summary>
    public sealed record Outcome(List<CResultResourceServer?> Answers, List<string> Order, bool AnsweredInsideCall);

    public static async Task<Outcome> CheckAsync(FacadeHarness harness, int resourceVersion = 3, double seconds = 10)
    {
        var answers = new List<CResultResourceServer?>();
        var order = new List<string>();
        var facade = harness.Facade;
        facade.ExceptionHandler = e => order.Add("exception");
        facade.CheckResourceServerHandler = answer =>
        {
            Assert.True(harness.IsInsideUpdate, "the answer arrived outside Update");
            order.Add("answer");
            answers.Add(answer);
        };

        facade.CheckResourceServer(resourceVersion, EServerGroupType.None);
        bool answeredInsideCall = answers.Count > 0;
        Assert.True(facade.IsCheckingResourceServer);
        await harness.PumpUntilAsync(() => answers.Count > 0, seconds);
        // Extra frames let a wrongly repeated answer arrive before Assert.Single counts them.
        await harness.PumpForAsync(0.05);

        Assert.False(facade.IsCheckingResourceServer);
        Assert.Single(answers);
        return new Outcome(answers, order, answeredInsideCall);
    }
}
