layout(location = 0) in vec4 positionAndPull;
layout(location = 1) in vec2 uvIn;
layout(location = 2) in vec4 colorIn;
layout(location = 3) in vec4 flashIn;
layout(location = 4) in vec4 effectsIn;

uniform vec4 toClip[4];

out vec2 uv;

// The fragment is texel * gain + texel.a * paint, which covers tint, flash, fog and additive light at once; where nothing
// is painted over, paint is left out.
out vec4 gain;
#ifdef FLASH
out vec3 paint;
#endif

#ifdef FIELD
flat out vec2 edge;
#endif
#ifdef DISSOLVE
flat out float level;
out vec2 grain;
#endif

void main() {
  vec4 clip = mat4(toClip[0], toClip[1], toClip[2], toClip[3]) * vec4(positionAndPull.xyz, 1.0);
  bool inWorld = toClip[1].w != 0.0 || toClip[2].w != 0.0 || toClip[0].w != 0.0;
  if (inWorld && clip.w > 1.0) {
    // Depth is linear in the distance ahead, w, with a slope of all but 1.
    float pull = min(positionAndPull.w, clip.w - 1.0);
    float slope = length(vec3(toClip[0].z, toClip[1].z, toClip[2].z));
    clip.z = (clip.z - pull * slope) / (clip.w - pull) * clip.w;
  }
  gl_Position = clip;

  uv = uvIn;
  gain = vec4(colorIn.rgb * (1.0 - flashIn.a), 1.0 - effectsIn.b) * colorIn.a;
#ifdef FLASH
  paint = flashIn.rgb * flashIn.a * colorIn.a;
#elif defined(FIELD)
  // A field's texel is the same in every channel, so the paint can be added to what multiplies it.
  gain.rgb += flashIn.rgb * flashIn.a * colorIn.a;
#endif
#ifdef FIELD
  edge = effectsIn.ga;
#endif
#ifdef DISSOLVE
  level = effectsIn.r;
  grain = vec2(positionAndPull.x, positionAndPull.y + positionAndPull.z) * (inWorld ? 5.0 : 0.05);
#endif
}
