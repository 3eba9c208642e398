using Zorvik.Physics.Runtime;

namespace Zorvik.Generated;

/// <summary>Authors a <see cref="RigidbodyRef"/>.</summary>
public sealed class _RigidbodyRef : ZkComponent<RigidbodyRef>;
