namespace Tarvo.Art;

/// <summary>A family of pictures or sounds, made by one verb of the tool.</summary>
public interface IArtCollection
{
    string Verb { get; }
    string Description { get; }

    void Make(AssetWriter output);

    static IReadOnlyList<IArtCollection> FindAll() =>
        [
            .. typeof(IArtCollection)
                .Assembly.GetTypes()
                .Where(type =>
                    type is { IsClass: true, IsAbstract: false } && type.IsAssignableTo(typeof(IArtCollection))
                )
                .Select(type => (IArtCollection)Activator.CreateInstance(type)!)
                .OrderBy(collection => collection.Verb, StringComparer.Ordinal),
        ];
}
