namespace Engine; public interface IResourceCache { void ReleaseUnused(); }
