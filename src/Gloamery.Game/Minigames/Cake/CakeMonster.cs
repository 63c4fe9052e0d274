namespace Gloamery.Game.Minigames;

/// <summary>
/// One monster of the cake: its tuning, read from the level, and the walk that brings it from far behind its slice to
/// the cake while its candle is out. It counts in beats; the game moves its body.
/// </summary>
public sealed class CakeMonster
{
    public const float MOVEMENT_SPEED = 0.1f;
    public const float MAX_DISTANCE_POSITION = 10;
    public const long MOVE_DURATION_MIN_IN_BEATS = 8;
    public const long MOVE_DURATION_MAX_IN_BEATS = 64;

    /// <summary>The ids that the cake has slices, bodies and scares for.</summary>
    public static readonly IReadOnlyList<string> Kinds =
    [
        "pigeon",
        "car",
        "photographer",
        "police",
        "carer",
        "nurse",
        "clown",
    ];

    public string id = "";
    public uint fcdmin;
    public uint fcdmax;
    public uint rcdmin;
    public uint rcdmax;
    public float wp;

    public CakeMonster() { }

    public CakeMonster(
        string monsterId,
        uint firstCoolDownValueMin,
        uint firstCoolDownValueMax,
        uint cooldownResetValueMin,
        uint cooldownResetValueMax,
        float walkProbabilityCoef
    ) =>
        (id, fcdmin, fcdmax, rcdmin, rcdmax, wp) = (
            monsterId,
            firstCoolDownValueMin,
            firstCoolDownValueMax,
            cooldownResetValueMin,
            cooldownResetValueMax,
            walkProbabilityCoef
        );

    public enum Status
    {
        WAITING_COOLDOWN = 0,
        READY_TO_MOVE = 1,
        TRYING_TO_MOVE = 2,
        READY_TO_SCARE = 3,
        WAITING_SCARE = 4,
        SCARE = 5,
    }

    public event Action<string>? OnStartMoving;
    public event Action<string>? OnStopMoving;
    public event Action<string>? OnTimeToScare;

    /// <summary>Raised when the monster reaches the cake and sinks out of sight.</summary>
    public event Action<string>? OnSink;

    public Vector3 cakeSlicePosition { get; private set; }

    public Status currentStatus { get; private set; }

    public uint currentCooldown { get; private set; }

    public float currentDistanceToCenter { get; private set; } = MAX_DISTANCE_POSITION;

    public float currentWalkProbabilityCoef { get; private set; }

    public long currentMoveDurationInBeats { get; private set; }

    public int scareDelayInBeats { get; private set; }

    public string GetMonsterId() => id;

    public bool IsMoving() => currentStatus == Status.TRYING_TO_MOVE;

    public bool IsReadyToScare() => currentStatus == Status.READY_TO_SCARE;

    public float WalkProbability() => wp;

    public uint GetBeginningCooldown() => (uint)Chance.Range(fcdmin, (long)fcdmax);

    public uint GetNewResetCoolDown() => (uint)Chance.Range(rcdmin, (long)rcdmax);

    /// <summary>Refuses an id that the cake has no slice for, or a cooldown whose bounds are the wrong way round.</summary>
    public void Validate()
    {
        if (!Kinds.Contains(id))
            throw new InvalidDataException($"\"id\" must be one of {string.Join(", ", Kinds)}, not \"{id}\".");
        if (fcdmin > fcdmax)
            throw new InvalidDataException($"\"fcdmin\" of {id} is {fcdmin}, above \"fcdmax\" ({fcdmax}).");
        if (rcdmin > rcdmax)
            throw new InvalidDataException($"\"rcdmin\" of {id} is {rcdmin}, above \"rcdmax\" ({rcdmax}).");
        if (!(wp >= 0) || float.IsInfinity(wp))
            throw new InvalidDataException($"\"wp\" of {id} must be a number of 0 or more, not {wp}.");
    }

    public void reset()
    {
        currentStatus = Status.WAITING_COOLDOWN;
        currentCooldown = GetBeginningCooldown();
        currentDistanceToCenter = MAX_DISTANCE_POSITION;
        currentWalkProbabilityCoef = 0;
        currentMoveDurationInBeats = 0;
    }

    public void SetSlice(Vector3 slicePosition) => cakeSlicePosition = slicePosition with { Y = 0 };

    /// <summary>On the ray through the slice: 57.5 from the centre at the start, 7.5 at the cake.</summary>
    public Vector3 CalculatePosition() =>
        cakeSlicePosition * (currentDistanceToCenter + 1) + Vector3.Normalize(cakeSlicePosition) * 2.5f;

    public void Beat(int beatNumber, bool canStartWalking, bool isCandleOn)
    {
        if (beatNumber % 16 == 0 && canStartWalking && !isCandleOn && currentStatus == Status.READY_TO_MOVE)
        {
            currentWalkProbabilityCoef += wp;
            if (Chance.Value < currentWalkProbabilityCoef)
                StartWalking();
        }

        switch (currentStatus)
        {
            case Status.WAITING_COOLDOWN:
                if (currentCooldown > 0)
                    currentCooldown--;
                if (currentCooldown == 0 && beatNumber == 0)
                    currentStatus = Status.READY_TO_MOVE;
                break;
            case Status.TRYING_TO_MOVE when isCandleOn:
                if (--currentMoveDurationInBeats <= 0)
                    EndMoving();
                break;
            case Status.TRYING_TO_MOVE:
                currentDistanceToCenter -= MOVEMENT_SPEED;
                // Ten steps of a tenth must land on the cake, whatever the rounding of the sum.
                if (currentDistanceToCenter <= MOVEMENT_SPEED / 2)
                    (currentDistanceToCenter, currentStatus) = (0, Status.READY_TO_SCARE);
                break;
            case Status.READY_TO_SCARE:
                scareDelayInBeats = Chance.Range(4, 13);
                currentStatus = Status.WAITING_SCARE;
                OnSink?.Invoke(id);
                break;
            case Status.WAITING_SCARE:
                if (--scareDelayInBeats <= 0)
                    currentStatus = Status.SCARE;
                break;
            case Status.SCARE:
                OnTimeToScare?.Invoke(id);
                break;
        }
    }

    /// <summary>Sends the monster back to where it started, after a scare that a shield absorbed.</summary>
    public void SendBack()
    {
        reset();
        currentCooldown = GetNewResetCoolDown();
    }

    private void StartWalking()
    {
        currentStatus = Status.TRYING_TO_MOVE;
        currentMoveDurationInBeats = (long)Chance.Range(MOVE_DURATION_MIN_IN_BEATS, (float)MOVE_DURATION_MAX_IN_BEATS);
        OnStartMoving?.Invoke(id);
    }

    private void EndMoving()
    {
        currentStatus = Status.WAITING_COOLDOWN;
        currentWalkProbabilityCoef = 0;
        currentCooldown = GetNewResetCoolDown();
        OnStopMoving?.Invoke(id);
    }
}
