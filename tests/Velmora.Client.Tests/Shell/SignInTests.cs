/*
 * Signs in as a prepared player, enters the town and compares the number of tutorials in the
 * loaded user model.
 */
using Velmora.Client.Data;
using Velmora.Testing;

namespace Velmora.Client.Tests.Shell;

public sealed class SignInTests
{
    [Theory]
    [InlineData(Player.New, 1)]
    [InlineData(Player.Late, 9)]
    public void A_prepared_player_reaches_the_town(Player player, int tutorials)
    {
        using var game = new HeadlessGame().EnterTown(player);

        Assert.Equal(tutorials, game.Resolve<ModelContainer>().User.Tutorials.Count);
    }
}
