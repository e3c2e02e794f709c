namespace Cobblehop.Game;

/// <summary>A level is known by its type and its index. A to E are the endless score modes.</summary>
public enum LevelType { Episode, A, B, C, D, E, TheWay, Jump, BossMode, PuzzleLeague }

public enum MissionType { None, TargetPosition, Coin, Diamond, RemoveBoss, MatchKeyHolder, BossHit }

public enum LimitationType { None, Move, Time }

public enum MissionRewardType { None, Gold, Character, Item, Diamond }
