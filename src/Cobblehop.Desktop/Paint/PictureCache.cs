/*
 * Get paints and uploads a picture on a miss, and the atlas's Evicted event drops entries whose
 * shelf was emptied, so they are painted again when next wanted.
 */
namespace Cobblehop.Desktop;

/// <summary>Paints each picture once, and forgets it when the atlas does.</summary>
sealed class PictureCache<TKey> where TKey : struct, IEquatable<TKey>
{
    readonly Dictionary<TKey, Picture> pictures = [];
    readonly Atlas atlas;
    readonly Func<TKey, Raster> paint;

    public PictureCache(Atlas atlas, Func<TKey, Raster> paint)
    {
        (this.atlas, this.paint) = (atlas, paint);
        atlas.Evicted += ForgetEvicted;
    }

    public int Count => pictures.Count;

    public Picture Get(in TKey key)
    {
        if (!pictures.TryGetValue(key, out var picture))
        {
            using var raster = paint(key);
            // Add may raise Evicted, so the sweep runs before the new entry is stored.
            picture = atlas.Add(raster);
            pictures[key] = picture;
        }
        atlas.Touch(picture);
        return picture;
    }

    void ForgetEvicted()
    {
        // Dictionary permits Remove while it is being enumerated.
        foreach (var (key, picture) in pictures)
        {
            if (picture.IsEvicted) pictures.Remove(key);
        }
    }
}
