using SkiaSharp;
using Tarvo.Engine;
using Tarvo.Engine.Assets;
using Tarvo.Engine.Graphics;
using Tarvo.Engine.Physics;

namespace VekTarvo.Game;

public sealed partial class Car
{
    public const string TemplatePath = "Prefabs/Game/Car";

    /// <summary>The dust sits on the road's marks, under every car and obstacle.</summary>
    const int DustOrder = 10;

    /// <summary>A puff turns in eighths: its soft edge hides the step, and whole copies draw far faster.</summary>
    const int DustTurns = 8;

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

        car.m_DustFXObject = Dust(root);
        car.guestHolder = new Node("Seats", root);
        car.guestEntrance = new Node("Door", root);
        return root;
    }

    /// <summary>Soft grey puffs that rise under the car, swell and fade where they were left.</summary>
    static Node Dust(Node car)
    {
        var node = new Node("Dust", car);
        var effect = node.AddComponent<ParticleSystem>();
        effect.WorldSpace = true;
        effect.SortingLayer = BoardSorting.Marks;
        effect.Order = DustOrder;
        effect.Settings = new ParticleSettings
        {
            MaxParticles = 10,
            Lifetime = new FloatRange(0.35f, 0.6f),
            Speed = new FloatRange(0.2f, 0.6f),
            Radius = 0.15f,
            Drag = 2,
            StartSize = new FloatRange(0.36f, 0.5f),
            StartRotation = new FloatRange(0, 360),
            SizeOverLife = Curve.Linear(0.6f, 1.4f),
            AlphaOverLife = Curve.FadeInOut(0.15f, 0.6f),
            Sprites = Library.Sprite("Fx/Dust") is { } puff ? [puff] : [],
            TurnSteps = DustTurns,
            Colors = [new SKColor(0xFF, 0xFF, 0xFF, 0xB0)],
        };
        node.AddComponent<CarDust>().dust = effect;
        return node;
    }
}
