using System.Net.WebSockets;
using Game.Ui.Screens.Notices;
using LocalServer;
using LocalServer.Transport;
using VARN.Engine.NetworkCommon;

namespace EndToEnd.Tests;

/// <summary>A game server that turns the game away as full: tried again, then the player is told, and the next try gets in.</summary>
[Collection(TitleRoadTests.Collection)]
public class ServerFullTests
{
    [Fact]
    public async Task A_server_that_stays_full_ends_in_a_notice_saying_so_and_the_game_gets_in_once_a_place_is_free()
    {
        int firstWait = CNetSettings.BusyRetryFirstWaitSec;
        // The tries go at once here: what is checked is that they happen and end in the notice, not how long they wait.
        CNetSettings.BusyRetryFirstWaitSec = 0;
        try
        {
            await using var game = await TitleRoadGame.StartAsync(limits: new ConnectionLimits { MaxConnections = 1 });
            var holder = new ClientWebSocket();
            await holder.ConnectAsync(game.Server.Url, CancellationToken.None);

            game.StepUntil(() => game.Notice is not null, "the server-full notice");
            Assert.Equal(NoticeTexts.ServerFull(), game.Notice!.BodyText);

            holder.Abort();
            holder.Dispose();
            game.StepUntil(() => game.Server.Connections.OpenCount == 0, "the held place freed");
            TitleRoadGame.Press(game.Notice.OkButton);
            game.PlayToLobby();
        }
        finally
        {
            CNetSettings.BusyRetryFirstWaitSec = firstWait;
        }
    }
}
