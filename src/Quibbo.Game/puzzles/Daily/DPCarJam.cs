using System.Numerics;

namespace Quibbo.Game.Puzzles.Daily;

/// <summary>Clear the jam: tap the cars out in an order where none runs into another.</summary>
public sealed class DPCarJam : BaseStage
{
    public DPCarMovment[] cars = [];
    public int carsOut;

    public override void PrepareView() { }

    protected override void Awake()
    {
        foreach (var car in cars) car.jam = this;
    }

    public void OnClickCar(int index)
    {
        if (index < 0 || index >= cars.Length) return;
        cars[index].canMove = true;
    }

    public void CarOut()
    {
        carsOut++;
        if (carsOut >= cars.Length) AnswerRight(Vector2.Zero);
    }
}
