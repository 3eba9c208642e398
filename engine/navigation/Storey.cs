namespace Millhaven.Engine;

/// <summary>
/// Where a round walker fits at one height: on the ground, and clear of its rim and of the obstacles.
/// </summary>
internal sealed class Storey(float height, NavigationFloor[] floors)
{
    /// <summary>How far a walker may overlap a barrier, so that rounding never traps one that touches it.</summary>
    private const float Slack = 0.002f;

    private const float CellSize = 2;
    private const int MostPushes = 6;

    /// <summary>
    /// The radius to which a sliding walker's room is rounded where two things meet at a corner. Pressed into a
    /// sharp corner, a walker has a whole fan of drags that lead nowhere; in a rounded one, only the drag straight
    /// at the wall is lost, and every other slips it along the curve. Ways narrower than this allows keep their
    /// sharp corners, so that nothing the walker fits through is closed.
    /// </summary>
    private const float CornerRounding = 0.23f;

    /// <summary>How many barriers, and how far beyond touching, count in finding where a walker fits.</summary>
    private const int MostLimits = 8;
    private const float LimitReach = 0.05f;
    private const int MostRounds = 6;

    /// <summary>How far a walker looks for the far end of a narrow way before it takes the way for a corner.</summary>
    private const float LookAhead = 3;

    /// <summary>The share of a stride by which the sharp room must lead farther to be taken for a way.</summary>
    private const float MarkedGain = 0.15f;

    /// <summary>The search for room goes outward in rings this far apart, and tries each as densely.</summary>
    private const float SearchSpacing = 0.15f;

    private const float SearchRange = 20;

    /// <summary>
    /// A walker that a move carries on its way less than this share of its length is held by what it meets. It is
    /// the way that counts, not the distance: pushed a few degrees off straight at a barrier, a walker only creeps
    /// along it.
    /// </summary>
    private const float HeldShare = 0.1f;

    /// <summary>
    /// How much farther on its way the next move must carry a held walker than this one, for its slide to be turning
    /// it free, as round a tree, rather than running along a straight side.
    /// </summary>
    private const float TurningGain = 1.05f;

    /// <summary>
    /// How steeply a walker's pace along what it meets rises with the share of the move that the slant alone keeps.
    /// A person who walks into a boulder or a wall at a slant walks round or along it at nearly his own pace, rather
    /// than creeping along it as far as the slant alone would carry him; only one who walks nearly straight at it
    /// slows down. The pace rises smoothly, so that a walker who turns round a tree never jolts.
    /// </summary>
    private const float SlidingPace = 4;

    /// <summary>How far along what holds it, in body widths, a walker looks for a way to step aside into.</summary>
    private const float AsideBodyWidths = 4;

    /// <summary>
    /// How far a cheap bound must leave something out by, a slide that can no longer arrive or a barrier beyond
    /// reach, so that rounding never leaves out one that counts.
    /// </summary>
    private const float BoundMargin = 1e-2f;

    private readonly PlanGrid<Barrier> _barriers = new(CellSize);

    /// <summary>
    /// The last slide and where it ended. A walker held against something is moved the same way from the same
    /// place in frame after frame, and its slide, with the search for an opening beside it, need not be worked out
    /// again until the barriers change.
    /// </summary>
    private (Vector2 Position, Vector2 Move, float Radius, Vector2 End)? _lastSlide;

    public float Height => height;

    public Ground Ground => field ??= new Ground(Array.ConvertAll(floors, floor => floor.Rings()));

    /// <summary>The revision of the navigation that the barriers were laid out for.</summary>
    public int Revision { get; private set; } = -1;

    /// <summary>Takes every obstacle away, and leaves the rim.</summary>
    public void Reset(int revision)
    {
        Revision = revision;
        _barriers.Clear();
        _lastSlide = null;
        foreach (var (from, to) in Ground.Rim)
            Add(Barrier.Line(from, to));
    }

    public void Add(Barrier barrier)
    {
        _barriers.Add(barrier, barrier.Center, barrier.Reach);
        _lastSlide = null;
    }

    public bool Fits(Vector2 point, float radius) =>
        ClearanceOf(point, radius).Distance >= radius - Slack && Ground.Contains(point);

    /// <summary>The clearance from the nearest barrier, or just the range if none is nearer than that.</summary>
    public Clearance ClearanceOf(Vector2 point, float range)
    {
        var least = new Clearance(range, default);
        foreach (ref readonly var barrier in _barriers.Near(point, new Vector2(range)))
        {
            // The grid finds much that lies farther off, which its rectangle tells more cheaply than its clearance.
            if (barrier.LiesBeyond(point, range + BoundMargin))
                continue;

            var clearance = barrier.ClearanceOf(point);
            if (clearance.Distance < least.Distance)
                least = clearance;
        }

        return least;
    }

    /// <summary>Whether a walker can go straight from a place where it fits to another.</summary>
    public bool IsClear(Vector2 from, Vector2 to, float radius)
    {
        var pieces = 1 + (int)(Vector2.Distance(from, to) / CellSize);
        var halfPiece = (to - from) / (2 * pieces);
        var reach = halfPiece.Length() + radius;
        for (var piece = 0; piece < pieces; piece++)
        {
            var middle = from + (halfPiece * ((2 * piece) + 1));
            foreach (ref readonly var barrier in _barriers.Near(middle, Vector2.Abs(halfPiece) + new Vector2(radius)))
            {
                if (barrier.ClearanceOf(middle).Distance < reach && barrier.Blocks(from, to, radius - (2 * Slack)))
                    return false;
            }
        }

        return true;
    }

    /// <summary>
    /// Where a walker that fits ends up after a move, sliding along whatever it meets, at nearly its own pace where
    /// it meets it at a slant. One that is moved straight at a barrier, or so nearly straight that it would only
    /// creep along it, with an opening for it within four body widths to one side, such as the end of a bridge
    /// beside the bank that it stands on, steps aside toward the opening as a person would, instead of standing
    /// still or creeping away from it.
    /// </summary>
    public Vector2 Slide(Vector2 position, Vector2 move, float radius)
    {
        if (_lastSlide is { } last && last.Position == position && last.Move == move && last.Radius == radius)
            return last.End;

        var end = SlideOrStepAside(position, move, radius);
        _lastSlide = (position, move, radius, end);
        return end;
    }

    private Vector2 SlideOrStepAside(Vector2 position, Vector2 move, float radius)
    {
        var slid = SlideAlong(position, move, radius);
        var carried = slid - position;
        if (Vector2.Dot(carried, move) >= move.LengthSquared() * HeldShare
            || OpeningBeside(position, move, radius) is not { } aside)
            return AtPace(position, slid, move, radius);

        var stepped = SlideAlong(position, aside, radius);
        if (carried.Length() < move.Length() * HeldShare)
            return stepped;

        // One that creeps along what holds it toward the opening steps there at its own pace, unless the slide is
        // turning it free already, as round a tree, where a full step would jolt it. One that creeps away from the
        // opening steps aside only where the next move would hold it too, and not carry it back.
        if (Vector2.Dot(carried, aside) >= 0)
        {
            var gain = Vector2.Dot(carried, move);
            var nextGain = Vector2.Dot(SlideAlong(slid, move, radius) - slid, move);
            return nextGain > (gain * TurningGain) + (move.LengthSquared() * 1e-3f)
                ? AtPace(position, slid, move, radius)
                : stepped;
        }

        var held = Vector2.Dot(SlideAlong(stepped, move, radius) - stepped, move) < move.LengthSquared() * HeldShare;
        return held ? stepped : slid;
    }

    /// <summary>A slide that something shortened, drawn out along its own way toward the length of the move.</summary>
    private Vector2 AtPace(Vector2 position, Vector2 slid, Vector2 move, float radius)
    {
        // A walker that only creeps, as in the tip of a corner, is held, and one whose slide leads back, as from the
        // mouth of a way too narrow to pass, has no way on to walk along.
        var (carried, wanted) = ((slid - position).Length(), move.Length());
        var share = carried / wanted;
        if (share <= HeldShare || share >= 1 - 1e-3f || Vector2.Dot(slid - position, move) <= 0)
            return slid;

        var beyond = (share - HeldShare) / (1 - HeldShare);
        var pace = wanted * (HeldShare + ((1 - HeldShare) * (1 - MathF.Pow(1 - beyond, SlidingPace))));
        return SlideAlong(position, (slid - position) * (pace / carried), radius);
    }

    private Vector2 SlideAlong(Vector2 position, Vector2 move, float radius) =>
        SlideAlong(position, move, radius, float.NegativeInfinity).GetValueOrDefault();

    /// <summary>
    /// Where a slide ends, or nothing once the strides left could no longer carry the walker a given way along
    /// the move, however freely they went.
    /// </summary>
    private Vector2? SlideAlong(Vector2 position, Vector2 move, float radius, float atLeast)
    {
        // Strides well short of the radius cannot carry the walker's centre across a barrier.
        var strides = 1 + (int)(move.Length() / (radius / 3));
        var stride = move / strides;
        var (start, ahead, longest) = (position, move / move.Length(), LongestStride(stride));
        for (; strides > 0 && Step(position, stride, radius) is { } next; strides--)
        {
            position = next;
            if (Vector2.Dot(position - start, ahead) + ((strides - 1) * longest) < atLeast - BoundMargin)
                return null;
        }

        return position;
    }

    /// <summary>
    /// The move, at its own length, toward the nearest place to either side of the walker, within four body widths
    /// along whatever it slides on, from which it would walk on the way it was moved for a body's length and past
    /// where it stands. Out of the tip of a corner, the way back along one side leads only into the tip again.
    /// </summary>
    private Vector2? OpeningBeside(Vector2 position, Vector2 move, float radius)
    {
        var ahead = Vector2.Normalize(move);
        var across = new Vector2(-ahead.Y, ahead.X) * SearchSpacing;
        Span<Vector2> asides = [position, position];
        Span<bool> open = [true, true];
        var reach = AsideBodyWidths * 2 * radius;
        for (var reached = SearchSpacing; reached <= reach && (open[0] || open[1]); reached += SearchSpacing)
        {
            for (var side = 0; side < 2; side++)
            {
                if (!open[side])
                    continue;

                var next = SlideAlong(asides[side], side == 0 ? across : -across, radius);
                open[side] = Vector2.Distance(next, asides[side]) >= SearchSpacing * HeldShare;
                asides[side] = next;
                if (!open[side])
                    continue;

                // Most places along what holds the walker lead nowhere, and their walk on is given up early.
                var onwardLength = 2 * radius;
                var leadsOnLength = onwardLength * (1 - HeldShare);
                if (SlideAlong(next, ahead * onwardLength, radius, leadsOnLength) is not { } onward)
                    continue;

                var leadsOn = Vector2.Dot(onward - next, ahead) >= leadsOnLength;
                if (leadsOn && Vector2.Dot(onward - position, ahead) >= 2 * radius * HeldShare)
                    return Vector2.Normalize(next - position) * move.Length();
            }
        }

        return null;
    }

    /// <summary>
    /// The nearest place where a walker fits, if there is any. From the ground, it is never over the rim.
    /// </summary>
    public Vector2? NearestRoom(Vector2 point, float radius)
    {
        if (Fits(point, radius))
            return point;

        var onGround = Ground.Contains(point) && Vector2.Distance(point, Ground.NearestOnRim(point)) > Slack;
        var origin = onGround ? point : Ground.NearestOnRim(point);
        var push = ClearanceOf(origin, radius);
        var pushed = origin + (push.Away * (radius - push.Distance));
        if (IsRoom(pushed))
            return pushed;

        for (var distance = SearchSpacing; distance < SearchRange; distance += SearchSpacing)
        {
            var tries = 4 * (int)MathF.Ceiling(MathF.Tau * distance / SearchSpacing / 4);
            for (var i = 0; i < tries; i++)
            {
                var (sin, cos) = MathF.SinCos(MathF.Tau * i / tries);
                var candidate = origin + (new Vector2(cos, sin) * distance);
                if (IsRoom(candidate))
                    return candidate;
            }
        }

        return null;

        bool IsRoom(Vector2 place) => Fits(place, radius) && !(onGround && Ground.RimLiesBetween(origin, place));
    }

    /// <summary>
    /// One stride of a slide. The walker keeps to the room rounded at its corners, except where only the sharp
    /// room has space: in a way too narrow to round, which it goes through, and in the tip of a corner, which it
    /// keeps out of.
    /// </summary>
    private Vector2? Step(Vector2 position, Vector2 stride, float radius)
    {
        var wanted = position + stride;
        var rounded = RoundedRoomNear(wanted, radius);
        var sharp = PushClear(wanted, radius);
        var isSharpNear = sharp is { } reached && Vector2.Distance(reached, position) <= LongestStride(stride);
        if (rounded is { } near && Vector2.Distance(near, position) <= LongestStride(stride))
        {
            // At the mouth of a way too narrow to round, the rounded room holds the walker back.
            var gain = Vector2.Dot(sharp.GetValueOrDefault() - near, stride) / stride.LengthSquared();
            return isSharpNear && gain > MarkedGain && LeadsThrough(sharp!.Value, stride, radius) ? sharp : near;
        }

        if (isSharpNear && (rounded is null || LeadsThrough(sharp!.Value, stride, radius)))
            return sharp;
        if (rounded is not { } target)
            return null;

        // A walker put down in the tip of a corner, where walking never takes it, steps out a stride at a time.
        var share = stride.Length() / Vector2.Distance(target, position);
        var outward = PushClear(Vector2.Lerp(position, target, share), radius);
        return outward is { } step && Vector2.Distance(step, position) <= LongestStride(stride) ? step : null;
    }

    /// <summary>How far a stride may carry a walker once it has been pushed out of whatever it met.</summary>
    private static float LongestStride(Vector2 stride) => (stride.Length() * 1.5f) + (2 * Slack);

    /// <summary>
    /// Whether walking on from a place outside the rounded room, where only the sharp room has space, leads back
    /// into the rounded room: through a way narrower than the rounding allows, and not into the tip of a corner.
    /// </summary>
    private bool LeadsThrough(Vector2 place, Vector2 stride, float radius)
    {
        for (var step = 0; step * stride.Length() < LookAhead; step++)
        {
            if (PushClear(place + stride, radius) is not { } next || Vector2.Distance(next, place) < Slack
                || Vector2.Distance(next, place) > LongestStride(stride))
                return false;

            place = next;
            if (RoundedRoomNear(place, radius) is { } rounded && Vector2.Distance(rounded, place) <= Slack)
                return true;
        }

        return false;
    }

    /// <summary>
    /// The place nearest to a point in the room rounded at its corners: within the rounding of a place where a
    /// walker that much wider fits. There is none where the way is too narrow for the wider walker.
    /// </summary>
    private Vector2? RoundedRoomNear(Vector2 point, float radius)
    {
        if (NearestFit(point, radius + CornerRounding) is not { } wider)
            return null;

        var offset = point - wider;
        var distance = offset.Length();
        return distance <= CornerRounding ? point : wider + (offset * (CornerRounding / distance));
    }

    /// <summary>
    /// The place nearest to a point where a walker fits, if it is found soon. Each round takes the barriers in
    /// the way as straight edges and finds the nearest place clear of them all, which in a corner is where two
    /// of them meet; between two that face each other there is none.
    /// </summary>
    private Vector2? NearestFit(Vector2 point, float radius)
    {
        Span<Limit> limits = stackalloc Limit[MostLimits];
        var place = point;
        for (var round = 0; round < MostRounds; round++)
        {
            var (count, isClear) = (0, true);
            foreach (ref readonly var barrier in _barriers.Near(place, new Vector2(radius + LimitReach)))
            {
                if (barrier.LiesBeyond(place, radius + LimitReach + BoundMargin))
                    continue;

                var (distance, away) = barrier.ClearanceOf(place);
                isClear &= distance >= radius - Slack;
                if (distance < radius + LimitReach && count < MostLimits)
                    limits[count++] = new Limit(away, Vector2.Dot(away, place) + radius - distance);
            }

            if (isClear)
                return place;
            if (NearestWithin(limits[..count], point) is not { } next)
                return null;
            place = next;
        }

        return null;
    }

    /// <summary>The point nearest to a wanted one on the free side of every edge, if there is one.</summary>
    private static Vector2? NearestWithin(ReadOnlySpan<Limit> limits, Vector2 wanted)
    {
        var (best, least) = ((Vector2?)null, float.MaxValue);
        Consider(limits, wanted, wanted, ref best, ref least);
        for (var i = 0; i < limits.Length; i++)
        {
            var (normal, offset) = (limits[i].Normal, limits[i].Offset);
            var onEdge = wanted + (normal * (offset - Vector2.Dot(normal, wanted)));
            Consider(limits, onEdge, wanted, ref best, ref least);
            for (var j = i + 1; j < limits.Length; j++)
            {
                var other = limits[j];
                var determinant = (normal.X * other.Normal.Y) - (normal.Y * other.Normal.X);
                if (MathF.Abs(determinant) < 1e-3f)
                    continue;

                var x = ((offset * other.Normal.Y) - (normal.Y * other.Offset)) / determinant;
                var y = ((normal.X * other.Offset) - (offset * other.Normal.X)) / determinant;
                Consider(limits, new Vector2(x, y), wanted, ref best, ref least);
            }
        }

        return best;
    }

    private static void Consider(
        ReadOnlySpan<Limit> limits, Vector2 candidate, Vector2 wanted, ref Vector2? best, ref float least)
    {
        var distance = Vector2.DistanceSquared(candidate, wanted);
        if (distance >= least)
            return;
        foreach (var limit in limits)
        {
            if (Vector2.Dot(limit.Normal, candidate) < limit.Offset - (Slack / 4))
                return;
        }

        (best, least) = (candidate, distance);
    }

    private Vector2? PushClear(Vector2 point, float radius)
    {
        var lastAway = Vector2.Zero;
        for (var push = 0; push < MostPushes; push++)
        {
            var (distance, away) = ClearanceOf(point, radius);
            var depth = radius - distance;
            if (depth <= (push == 0 ? 0 : Slack / 2))
                return point;

            // In a corner, pushing straight out of one side would push into the other: go along that one instead.
            var direction = away - (lastAway * MathF.Min(Vector2.Dot(away, lastAway), 0));
            var gain = Vector2.Dot(direction, away);
            if (gain < 1e-4f)
                return null;

            point += direction * (depth / gain);
            lastAway = away;
        }

        return null;
    }

    /// <summary>
    /// The free side of a barrier taken as a straight edge, where the dot product with the normal is the offset
    /// or more.
    /// </summary>
    private readonly record struct Limit(Vector2 Normal, float Offset);
}
