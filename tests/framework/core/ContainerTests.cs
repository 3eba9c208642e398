/*
 * Pins down how the container binds, resolves and injects. The first tests cover keys: which one
 * answers a request, and which check comes first when a binding is refused. The others inject
 * small private classes that write down each call or count assignments, so that order, repetition
 * and cost can be read from them afterwards. Ancestor and Heir exercise the order across a class
 * hierarchy, Writer and Reader a property that is only half overridden.
 */
namespace Millhaven.Tests;

public sealed class ContainerTests
{
    [Fact]
    public void A_type_resolves_by_its_own_key_or_else_by_the_first_key_that_can_stand_for_it()
    {
        var container = new ZkContainer();
        var (events, worlds) = (new ZkEventsService(), new ZkWorldsService());
        container.Bind<IZkEventsService>(events);
        // The type argument is inferred, so the key is the class ZkWorldsService and not its
        // interface.
        container.Bind(worlds);
        // The key and the object do not match here. Binding accepts that, and resolving the key
        // below gives null.
        container.Bind<IZkTagsService>("not a service");

        Assert.Same(container, container.Resolve<IZkContainer>());
        Assert.Same(worlds, container.Resolve<IZkWorldsService>());
        Assert.Same(events, container.Resolve<IZkService>());
        // A key must be assignable to the requested type. The events service is bound under its
        // interface, which cannot stand for the class, although the object itself would fit.
        Assert.Null(container.Resolve<ZkEventsService>());
        Assert.Null(container.Resolve<IZkTagsService>());
        Assert.Equal([events, worlds], container.GetDependencies<IZkService>());
    }

    [Fact]
    public void A_taken_key_is_refused_before_a_missing_object_is()
    {
        var container = new ZkContainer();

        // The container already holds itself under IZkContainer, so this call breaks both rules at
        // once and the exception tells which is checked first.
        var duplicate = Assert.Throws<InvalidOperationException>(() => container.Bind<IZkContainer>(null!));
        Assert.Equal("Object of this type already exists in the dependency container", duplicate.Message);
        Assert.Throws<ArgumentNullException>("obj", () => container.Bind<string>(null!));
        Assert.Throws<ArgumentNullException>("targetObject", () => container.Inject(null!));
    }

    [Fact]
    public void Each_marked_member_is_injected_once_with_methods_last_and_the_base_class_after_its_heir()
    {
        var container = new ZkContainer();
        var heir = new Heir();
        container.Bind(heir);
        // Bound after the heir, yet the heir receives it, because members are filled by Inject and
        // not while binding.
        container.Bind("bound later");

        container.Inject();

        Assert.Equal(["property bound later", "override", "own bound later", "base bound later"], heir.Calls);
        // The field starts with a value. Null here means that injection overwrites a member even
        // when nothing is bound for its type.
        Assert.Null(heir.Unbound);
    }

    [Fact]
    public void An_override_of_only_the_getter_is_assigned_once_through_the_inherited_setter()
    {
        var container = new ZkContainer();
        container.Bind("bound");
        var reader = new Reader();

        container.Inject(reader);

        Assert.Single(new ZkInjectableTypeInfo(typeof(Reader)).InjectableProperties);
        Assert.Equal(1, reader.Assignments);
        Assert.Equal("read bound", reader.Text);
    }

    /// <summary>
    /// A plain reflection call would wrap the exception in a TargetInvocationException.
    /// Assert.Throws accepts only the exact type, so a wrapper would fail this test.
    /// </summary>
    [Fact]
    public void A_failing_initialisation_reaches_the_caller_as_it_was_thrown() =>
        Assert.Throws<TimeoutException>(() => new ZkContainer().Inject(new Failing()));

    [Fact]
    public void An_injection_calls_what_was_found_once_for_its_class_and_looks_nothing_up_again()
    {
        const int Injections = 1000;
        var container = new ZkContainer();
        container.Bind("bound");
        var reader = new Reader();
        // The first injection has to come before the measurement, since it pays for inspecting the
        // class.
        container.Inject(reader);

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < Injections; i++)
            container.Inject(reader);
        // Integer division drops the remainder: 32,900 bytes over 1000 injections count as 32
        // each.
        var bytesEach = (GC.GetAllocatedBytesForCurrentThread() - before) / Injections;

        // What is left is the array of arguments that a call through reflection takes.
        Assert.InRange(bytesEach, 0, 64);
        Assert.Equal(1 + Injections, reader.Assignments);
    }

    private abstract class Ancestor : IZkInjectable
    {
        [ZkInject]
        public Uri? Unbound = new("about:blank");

        [ZkInject]
        private readonly string? _text = null;

        public List<string> Calls { get; } = [];

        [ZkInject]
        protected abstract string Text { set; }

        [ZkInject]
        protected abstract void Overridden();

        /// <summary>
        /// Private members of a base class are not returned by reflection on the heir, so the
        /// container has to visit this class too. The text shows that fields are filled before
        /// methods are called.
        /// </summary>
        [ZkInject]
        private void Inherited() => Calls.Add($"base {_text}");
    }

    private sealed class Heir : Ancestor
    {
        protected override string Text { set => Calls.Add($"property {value}"); }

        protected override void Overridden() => Calls.Add("override");

        [ZkInject]
        private void Own(string text) => Calls.Add($"own {text}");
    }

    private class Writer : IZkInjectable
    {
        private string? _text;

        public int Assignments { get; private set; }

        [ZkInject]
        public virtual string? Text
        {
            get => _text;
            set => (_text, Assignments) = (value, Assignments + 1);
        }
    }

    private sealed class Reader : Writer
    {
        public override string? Text => $"read {base.Text}";
    }

    private sealed class Failing : IZkInjectable
    {
        [ZkInject]
        private void Init() => throw new TimeoutException();
    }
}
