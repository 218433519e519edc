namespace Ironlark.Journeys;

/// <summary>The realm's package offers, met on the way as a player meets them.</summary>
public static class Offers
{
    /// <summary>Waits for the package offer that this moment brings and closes it, naming the package it offered.</summary>
    public static void DeclineOffer(this Game game, string package)
    {
        game.WaitFor("FrmPackage/Close_Btn");
        game.Settle();
        Assert.Equal(package, game.TextOf("FrmPackage/Title_Label"));
        game.Tap("FrmPackage/Close_Btn");
        game.WaitForGone("FrmPackage");
        game.Settle();
    }
}
