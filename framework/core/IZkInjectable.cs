namespace Zorvik.Core.Runtime;

/// <summary>Marks a class whose objects the container injects.</summary>
public interface IZkInjectable;

/// <summary>Marks a class that is bound once in the container and lives for the whole run.</summary>
public interface IZkService : IZkInjectable;

/// <summary>Marks a class that plugs into a service.</summary>
public interface IZkProvider : IZkInjectable;

/// <summary>Marks a developer's tool, which takes no injection.</summary>
public interface IZkTool;

/// <summary>Marks a field or property that the container sets, or a method that it calls with dependencies.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property | AttributeTargets.Method)]
public sealed class ZkInjectAttribute : Attribute;
