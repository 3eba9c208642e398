namespace Zorvik.Core.Runtime;

/// <summary>A base for a game's authored data.</summary>
public abstract class ZkData;

/// <summary>A base for a game's run-time models.</summary>
public abstract class ZkModel;
