/*
 * Circulates cars through a waiting queue and two sliding segments. AddCarToConveyorBelt hides a
 * car and queues it. Update releases the front car onto the first segment at intervals and
 * subscribes its end test to ReturnCarDelegate. FixedUpdate runs those tests against the end
 * point, and ReturnCar, handed to them as the callback, hides the car and queues it again. Pauses
 * are counted, so nested requests through ToggleConveyorBeltMoving must be matched before the belt
 * moves again.
 */
using Tarvo.Engine;

namespace VekTarvo.Game.Obstacle;

/// <summary>
/// A belt that carries a loop of cars from its begin point to its end point, one more every interval; a car past
/// the end goes back, hidden, to the end of the queue. Tapping a riding car pauses the belt while it is tested.
/// </summary>
public sealed class ConveyorBelt : Component
{
    public delegate void IsAtEndConveyorBelt(Node endPoint, Action<Car>? onEnd);

    public Node m_BeginTF { get; set; } = null!;
    public Node m_EndTF { get; set; } = null!;
    public float m_TimeToAddCar { get; set; } = 2f;
    public RepeatingBelt[] m_RepeatingBelts { get; set; } = [];
    public Node[] m_CarObstacles { get; set; } = [];

    Queue<Car>? m_CarsQueue;
    /// <summary>
    /// Holds waiting and riding cars alike, in the order they were added; m_CarsQueue holds just
    /// the ones waiting to be released.
    /// </summary>
    List<Car>? m_CarsInBelt;
    float m_Elapsed;
    int m_TriggerCountStopCount;

    public IsAtEndConveyorBelt? ReturnCarDelegate;

    public int PauseCount => m_TriggerCountStopCount;
    public bool IsRunning => Enabled;
    public IReadOnlyList<Car> CarsInBelt => m_CarsInBelt ?? [];
    public int WaitingCount => m_CarsQueue?.Count ?? 0;

    protected override void Start()
    {
        if (m_RepeatingBelts.Length < 2)
            return;
        // The event fires before a segment jumps back, so its riders move to the other segment and
        // are not carried back with it. This needs both segments to be set before Start.
        m_RepeatingBelts[0].OnBeforeReposition += children => HandOver(children, m_RepeatingBelts[1]);
        m_RepeatingBelts[1].OnBeforeReposition += children => HandOver(children, m_RepeatingBelts[0]);
    }

    static void HandOver(List<Node> children, RepeatingBelt to)
    {
        // The list is the segment's own copy of its children, so changing parents here does not
        // disturb the loop.
        foreach (var child in children)
            child.SetParent(to.Node);
    }

    public void AddCarToConveyorBelt(Car car)
    {
        m_CarsQueue ??= new Queue<Car>();
        m_CarsInBelt ??= [];
        car.Node.LocalScale = Vector3.Zero;
        car.Node.SetParent(Node);
        car.Node.Position = m_BeginTF.Position;
        car.Area = CarArea.InConveyorBelt;
        car.ConveyorBeltRef = this;
        car.ToggleDustFX(false);
        m_CarsQueue.Enqueue(car);
        m_CarsInBelt.Add(car);
    }

    protected override void Update()
    {
        m_Elapsed += Time.DeltaTime;
        // The comparison is strict and the reset drops any overshoot. With an interval of 2 and
        // frames of 0.5, the sum 2.0 still waits and 2.5 releases. The timer also resets when the
        // queue is empty.
        if (m_TimeToAddCar >= m_Elapsed)
            return;
        m_Elapsed = 0;
        if (m_CarsQueue is not { Count: > 0 } || m_RepeatingBelts.Length == 0)
            return;
        var car = m_CarsQueue.Dequeue();
        car.Node.LocalScale = Vector3.One;
        car.Node.SetParent(m_RepeatingBelts[0].Node);
        // Set after the parent, so the car starts at the begin point wherever the segment has slid
        // to.
        car.Node.Position = m_BeginTF.Position;
        car.SwitchBodyType(true);
        ReturnCarDelegate += car.CheckAtEndConveyorBelt;
    }

    protected override void FixedUpdate()
    {
        if (ReturnCarDelegate is not { } tests)
            return;
        // ReturnCar may unsubscribe a car during this loop; delegates are immutable, so the array
        // taken here stays whole.
        foreach (var test in tests.GetInvocationList())
            ((IsAtEndConveyorBelt)test)(m_EndTF, ReturnCar);
    }

    void ReturnCar(Car car)
    {
        car.Node.LocalScale = Vector3.Zero;
        car.Node.SetParent(Node);
        car.Node.Position = m_BeginTF.Position;
        car.SwitchBodyType(false);
        m_CarsQueue?.Enqueue(car);
        // Update subscribes the test again at the next release, so a waiting car is not tested.
        // The car stays in m_CarsInBelt.
        ReturnCarDelegate -= car.CheckAtEndConveyorBelt;
    }

    /// <summary>False asks for a pause; true asks to move again, which happens once every pause is matched.</summary>
    public void ToggleConveyorBeltMoving(bool value)
    {
        if (!value)
        {
            m_TriggerCountStopCount++;
            StopConveyorBelt();
            return;
        }
        // Two pauses raise the count to 2; the first resume leaves 1 and the belt stays still, the
        // second reaches 0 and restarts it.
        m_TriggerCountStopCount--;
        if (m_TriggerCountStopCount <= 0)
            ContinueConveyorBelt();
    }

    public void StopConveyorBelt()
    {
        Enabled = false;
        foreach (var belt in m_RepeatingBelts)
            belt.StopBelt();
        // The stops at the belt's ends are active just while it stands still.
        foreach (var obstacle in m_CarObstacles)
            obstacle.SetActive(true);
    }

    public void ContinueConveyorBelt()
    {
        Enabled = true;
        foreach (var belt in m_RepeatingBelts)
            belt.ContinueBelt();
        foreach (var obstacle in m_CarObstacles)
            obstacle.SetActive(false);
    }

    public void CarLeaveConveyorBelt(Car car) => m_CarsInBelt?.Remove(car);

    public List<CarInfo> GetCarsInBeltInfos()
    {
        var infos = new List<CarInfo>(m_CarsInBelt?.Count ?? 0);
        foreach (var car in m_CarsInBelt ?? [])
            infos.Add(car.CarInfo);
        return infos;
    }

    public void SetConveyorBeltSpeed(float speedFactor)
    {
        // The release interval stays as it is, so doubling the speed doubles the gap between cars.
        foreach (var belt in m_RepeatingBelts)
            belt.SetSpeedFactor(speedFactor);
    }

    protected override void Destroyed() => ReturnCarDelegate = null;
}
