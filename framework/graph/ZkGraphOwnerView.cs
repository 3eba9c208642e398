namespace Zorvik.Graph.Runtime;

/// <summary>Runs the graphs of its object from its injection to its destruction, state machines first.</summary>
public class ZkGraphOwnerView : ZkView
{
    private List<GraphOwner> Graphs =>
        [.. Owner.Components.OfType<StateMachine>(), .. Owner.Components.OfType<BehaviourTree>()];

    protected override void Init() => Graphs.ForEach(graph => graph.StartGraph());

    protected override void OnDestroy() => Graphs.ForEach(graph => graph.StopGraph(success: true));
}
