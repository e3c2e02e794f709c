/*
 * Defines the consent states and the advertisement kinds that callers ask about.
 */
namespace Cobblehop.Game;

public enum ConsentStatus { Unknown, Granted, Revoked }

public enum AdType { Regular = 1, Rewarded = 2, Banner = 4 }
