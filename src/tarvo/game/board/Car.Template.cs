using Tarvo.Engine;
using Tarvo.Engine.Graphics;
using Tarvo.Engine.Physics;

namespace VekTarvo.Game;

public sealed partial class Car
{
    public const string TemplatePath = "Prefabs/Game/Car";

    /// <summary>A car: its look (with the mystery cover and the arrow riding on it), its turned body and tap area, its seats.</summary>
    public static Node Template()
    {
        var root = new Node("Car");
        root.AddComponent<Body>();
        var car = root.AddComponent<Car>();

        var display = new Node("Display", root);
        car.carDisplay = display.AddComponent<SpriteRenderer>();
        car.carDisplay.SortingLayer = BoardSorting.Cars;
        car.carDisplay.SortByY = true;
        car.anim = display.AddComponent<Animator>();

        var mystery = new Node("Mystery", display);
        car.mysteryCarDisplay = mystery.AddComponent<SpriteRenderer>();
        car.mysteryCarDisplay.SortingLayer = BoardSorting.Cars;
        car.mysteryCarDisplay.SortByY = true;

        var arrow = new Node("Arrow", display);
        car.arrowDisplay = arrow.AddComponent<SpriteRenderer>();
        car.arrowDisplay.SortingLayer = BoardSorting.Cars;
        car.arrowDisplay.Order = 1;

        var body = new Node("Body", root);
        car.carCollider = body.AddComponent<Collider>();
        car.carCollider.Layer = BoardLayers.Car;

        var touch = new Node("Touch", root);
        car.touchCollider = touch.AddComponent<Collider>();
        car.touchCollider.Layer = BoardLayers.Touch;
        car.touchCollider.IgnoresRays = true;

        car.guestHolder = new Node("Seats", root);
        car.guestEntrance = new Node("Door", root);
        return root;
    }
}
