// Shared by every stage of every program. Colours are premultiplied and stay in display space throughout.
uniform mat4 uViewProjection;
uniform vec3 uEye;
uniform vec3 uHorizon;
uniform vec4 uGrade; // xy: 2 / size in pixels, z: vignette, w: black and white

#ifdef FRAGMENT
out vec4 oColor;

// The vignette and the greying are linear, so each surface can apply them itself and spare a full-screen pass.
vec3 grade(vec3 color) {
    vec2 place = gl_FragCoord.xy * uGrade.xy - 1.0;
    float edge = dot(place, place) * 0.5;
    color *= 1.0 - edge * (0.35 + 0.65 * edge) * uGrade.z * vec3(0.54, 0.6, 0.4);
    return mix(color, vec3(dot(color, vec3(0.33, 0.52, 0.15))), uGrade.w);
}

// Half a step of noise, which hides the bands in dark gradients.
float dither() {
    return (fract(dot(gl_FragCoord.xy, vec2(0.7549, 0.5698))) - 0.5) / 255.0;
}
#endif
