uniform sampler2D image;

in vec2 uv;
in vec4 gain;
#ifdef FLASH
in vec3 paint;
#endif

out vec4 result;

#ifdef FIELD
flat in vec2 edge;
#endif

#ifdef DISSOLVE
flat in float level;
in vec2 grain;

const vec3 ember = vec3(1.0, 0.85, 0.45);

float hash(vec2 cell) {
  return fract(sin(dot(cell, vec2(12.9898, 78.233))) * 43758.5453);
}

float noise(vec2 at) {
  vec2 cell = floor(at);
  vec2 blend = smoothstep(0.0, 1.0, fract(at));
  return mix(
    mix(hash(cell), hash(cell + vec2(1, 0)), blend.x),
    mix(hash(cell + vec2(0, 1)), hash(cell + vec2(1, 1)), blend.x),
    blend.y
  );
}
#endif

void main() {
#if defined(FIELD)
  float distance = texture(image, uv).r;
  float blur = max(length(vec2(dFdx(distance), dFdy(distance))), 0.001) + 2.0 * edge.y;
  vec4 texel = vec4(clamp((distance - edge.x) / blur + 0.5, 0.0, 1.0));
#else
  vec4 texel = texture(image, uv);
#endif

#ifdef CUTOUT
  if (texel.a < 0.95) discard;
#endif

#ifdef FLASH
  result = texel * gain + vec4(paint * texel.a, 0.0);
#else
  result = texel * gain;
#endif

#ifdef DISSOLVE
  float left = noise(grain) - (level * 1.2 - 0.15);
  result.rgb = mix(ember * result.a, result.rgb, smoothstep(0.06, 0.1, left));
  result *= smoothstep(0.0, 0.02, left);
#endif
}
