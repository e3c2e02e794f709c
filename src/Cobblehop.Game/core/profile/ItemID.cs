namespace Cobblehop.Game;

/// <summary>What the inventory counts. Saved games hold the numbers, so they never change.</summary>
public enum ItemID
{
    gold = 0,
    life = 1,
    lifeslot = 2,
    extramoves = 10,
    extraheart = 11,

    /// <summary>Holds the selected character's place in the roster, not its id.</summary>
    selectedcharacter = 201,

    chOne = 202, chTwo, chThree, chFour, chFive, chSix, chSeven, chEight, chNine, chTen,
    chEleven, chTwelve, chThirteen, chFourteen, chFifteen, chSixteen, chSeventeen, chEighteen, chNineteen, chTwenty,

    playerExp = 222,
    diamond = 223,
    modetoken = 300,
    chTokenA = 400, chTokenB, chTokenC, chTokenD, chTokenE,
    chTwentyOne = 501,
    chTwentyTwo = 502,
}
