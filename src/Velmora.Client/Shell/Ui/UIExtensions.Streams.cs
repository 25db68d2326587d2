namespace Velmora.Client.Shell.Ui;

// The combinators that build one stream from others.
public static partial class UIExtensions
{
    /// <summary>Follows the stream that <paramref name="selector"/> gives for the latest value only.</summary>
    public static Observable<TResult> Switch<T, TResult>(
        this Observable<T> source,
        Func<T, Observable<TResult>> selector
    ) => source.Select(selector).Switch();

    public static Observable<bool> SelectAllTrue(this Observable<bool[]> source) =>
        source.Select(static flags => !flags.Contains(false)).DistinctUntilChanged();

    public static Observable<bool> SelectAnyTrue(this Observable<bool[]> source) =>
        source.Select(static flags => flags.Contains(true)).DistinctUntilChanged();

    /// <summary>Whether any model meets its condition. New models count once the collection announces them.</summary>
    public static Observable<bool> IsAny<TKey, TModel>(
        this ModelCollection<TKey, TModel> collection,
        Func<TModel, Observable<bool>> condition
    )
        where TKey : notnull
        where TModel : ModelCollectionItem<TKey>, new() =>
        collection
            .AsObservable()
            .Switch(models =>
                Observable.CombineLatest(
                    models.Values.Select(condition).DefaultIfEmpty(Observable.Return(false)).ToArray()
                )
            )
            .SelectAnyTrue();

    /// <summary>The changes of a reactive value, without the value that it holds now.</summary>
    public static Observable<T> Changed<T>(this ReadOnlyReactiveProperty<T> source) => source.Skip(1);
}
