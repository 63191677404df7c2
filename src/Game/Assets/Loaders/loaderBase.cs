using Game.Assets.Scripts;
using Runtime.Rendering;
using Runtime.Scene;

namespace Game.Assets.Loaders;

/// <summary>Base of the animal and ambience loaders.</summary>
public abstract class loaderBase
{
    public const int FLAG_GAMEOBJECT = 1;

    public virtual void Clear()
    {
    }

    public virtual bool IsLoadComplete() => false;

    /// <summary>The load state of one object: bit 1 while the object is awaited, plus the texture bits still missing.</summary>
    public sealed class loadData
    {
        public string name = "";
        public int state;
        public SceneObject? obj;
        public List<AssetMatData> listMaterials = new();

        public void ReserveData(AssetMatData data)
        {
            listMaterials.Add(data);
            state |= (int)data.type;
        }

        public void UpdateTexData(string tex_name, Texture? tex)
        {
            foreach (var data in listMaterials)
            {
                if (data.name == tex_name && (state & (int)data.type) != 0)
                {
                    data.tex = tex;
                    state &= ~(int)data.type;
                }
            }
        }

        public void UpdateGameObjectData(SceneObject? target)
        {
            obj = target;
            if ((state & FLAG_GAMEOBJECT) != 0)
                state &= ~FLAG_GAMEOBJECT;
        }
    }
}
