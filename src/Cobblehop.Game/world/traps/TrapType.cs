namespace Cobblehop.Game;

/// <summary>What starts a trap's cycle.</summary>
public enum TrapType { None, AutoStart, NearPlayer, Switch }
